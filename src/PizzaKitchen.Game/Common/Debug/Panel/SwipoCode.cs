using System.Numerics;
using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// A hidden gesture code: taps and straight swipes anywhere on the screen, matched as a sliding
/// window over the latest ones; slanted strokes are ignored. Once entered, it stays entered for the
/// run. Screen pixels here have y down, so an "up" swipe is a stroke towards the top of the screen.
/// </summary>
public class SwipoCode : Component
{
    public enum Command { Tap = 0, UpSwype = 1, DownSwype = 2, LeftSwype = 3, RightSwype = 4, Diagonal = 5 }

    /// <summary>Eight gestures, six of them straight swipes: not entered by chance.</summary>
    public static readonly IReadOnlyList<Command> SwipoCodeCommands =
    [
        Command.UpSwype, Command.UpSwype, Command.DownSwype, Command.DownSwype,
        Command.LeftSwype, Command.RightSwype, Command.Tap, Command.Tap,
    ];

    private static readonly RunFlag ActivedFlag = new();
    private readonly List<Command> _inputCommands = new();
    private bool _isHold;
    private Vector2 _pressedPosition, _releasedPosition;
    private float _minSwypeDistance;
    private Command _newCommand;

    /// <summary>Whether the code was entered in this run of the game.</summary>
    public static bool Actived(World world) => ActivedFlag.Get(world);

    public IReadOnlyList<Command> InputCommands => _inputCommands;

    protected override void OnEnable()
    {
        _inputCommands.Clear();
        _isHold = false;
        _minSwypeDistance = World.Screen.Height / 10f;
    }

    protected override void Update()
    {
        var input = World.Input;
        bool down = input.TouchCount > 0 && input.GetTouch(0).IsDown;
        if (!_isHold && down) Pressed();
        else if (_isHold && !down) Released();
    }

    public void Pressed()
    {
        _isHold = true;
        _pressedPosition = PointerNow();
    }

    public void Released()
    {
        _isHold = false;
        _releasedPosition = PointerNow();
        AddInputCommand();
    }

    public void AddInputCommand()
    {
        _newCommand = RecognizeCommand();
        if (_newCommand == Command.Diagonal) return;
        _inputCommands.Add(_newCommand);
        if (_inputCommands.Count > SwipoCodeCommands.Count) _inputCommands.RemoveAt(0);
        if (_inputCommands.SequenceEqual(SwipoCodeCommands)) ActivedFlag.Set(World, true);
    }

    public Command RecognizeCommand()
    {
        float d = _minSwypeDistance;
        float dx = _releasedPosition.X - _pressedPosition.X;
        // Towards the top of the screen is up: screen y grows downwards.
        float dy = _pressedPosition.Y - _releasedPosition.Y;
        if (Vector2.Distance(_pressedPosition, _releasedPosition) < d) return Command.Tap;
        if (dx > d && !Dist(dy, 0f)) return Command.RightSwype;
        if (dx < -d && !Dist(dy, 0f)) return Command.LeftSwype;
        if (dy > d && !Dist(dx, 0f)) return Command.UpSwype;
        if (dy < -d && !Dist(dx, 0f)) return Command.DownSwype;
        return Command.Diagonal;
    }

    /// <summary>Whether two coordinates are further apart than the shortest swipe.</summary>
    public bool Dist(float f1, float f2) => MathF.Abs(f1 - f2) > _minSwypeDistance;

    private Vector2 PointerNow()
    {
        var input = World.Input;
        if (input.TryGetFinger(0, out var touch)) return touch.Position;
        return input.FirstTouchOrPointer;
    }
}
