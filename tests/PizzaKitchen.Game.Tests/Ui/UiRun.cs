using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Game.Tests.Ui;

/// <summary>
/// The game at the main menu with controls added in a free corner of its screen, and a trace that
/// notes "ui_click" at the moment the click sound starts.
/// </summary>
public sealed class UiRun : IDisposable
{
    /// <summary>A free spot of the menu, in front of everything in it.</summary>
    public static readonly Vector3 Spot = new(6f, 3f, -1f);
    public static readonly Vector2 ControlSize = new(1f, 1f);

    private bool _clickNoted;

    public UiRun(LevelId level = LevelId.MainMenu, GameRig? run = null)
    {
        Run = run ?? new GameRig(level.ToString());
        Sounds = Run.App.Container.Resolve<SoundManager>();
    }

    public GameRig Run { get; }
    public SoundManager Sounds { get; }
    public Engine.Hosting.HeadlessHost Host => Run.Host;
    public World World => Run.World;
    public readonly List<string> Trace = new();

    /// <summary>
    /// Adds a control on an object with a box collider and a touch item, injected by the scene;
    /// <paramref name="configure"/> sets its scene data before it wakes.
    /// </summary>
    public T Add<T>(Vector3? at = null, Action<GameObject>? extra = null, Action<T>? configure = null) where T : Component, new()
    {
        var scope = World.BeginBuild();
        var go = World.CreateObject(typeof(T).Name);
        go.Transform.Position = at ?? Spot;
        go.AddComponent<BoxCollider>().Size = ControlSize;
        go.AddComponent<TouchItem>();
        extra?.Invoke(go);
        var control = go.AddComponent<T>();
        configure?.Invoke(control);
        scope.Complete(Run.SceneContainer);
        return control;
    }

    public void Note(string what)
    {
        NoteClick();
        Trace.Add(what);
    }

    /// <summary>Adds "ui_click" once, when the sound has started since the trace began.</summary>
    public void NoteClick()
    {
        if (_clickNoted || !Sounds.IsPlayed(AbstractButton.ClickSound)) return;
        _clickNoted = true;
        Trace.Add(AbstractButton.ClickSound);
    }

    public string Events
    {
        get
        {
            NoteClick();
            return string.Join(",", Trace);
        }
    }

    public Vector2 ScreenOf(Vector3 world) => Host.ScreenPointOf(world);
    public Vector2 On => ScreenOf(Spot);
    public Vector2 Off => ScreenOf(Spot + new Vector3(-3f, -2f, 0f));

    public void Dispose() => Run.Dispose();
}

/// <summary>A button that writes its reactions into the run's trace.</summary>
public sealed class TraceButton : AbstractButton
{
    internal UiRun Rig = null!;

    protected override void ButtonPressed() => Rig.Note("ButtonPressed");
    protected override void ButtonAction() => Rig.Note("ButtonAction");
    protected override void Released() => Rig.Note("Released");
}
