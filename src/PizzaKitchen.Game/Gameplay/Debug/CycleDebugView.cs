using System.Text;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>
/// The game-cycle overlay: once the gesture code was entered in this run, a tall panel at the right
/// edge shows the cycle number, the pizza and friend, every action in its state's colour and the
/// ride's action obstacles, until "Close" puts it away for the rest of the run. Its object also
/// carries the gesture code, so the code works in every scene, and puts the panel's activation
/// buttons into the scenes that have them.
/// </summary>
public class CycleDebugView : Component, IGuiDrawer
{
    [Inject] private CycleController _cycleController = null!;
    [Inject] private DebugPanel _debugPanel = null!;
    private bool _cycleShedulerActive = true;
    private string _logString = "";
    private readonly GuiStyle _box = new() { Background = new Color(0f, 0f, 0f, 0.7f), Alignment = TextAnchor.UpperLeft };
    private readonly StringBuilder _text = new();

    public bool Showing => _cycleShedulerActive && SwipoCode.Actived(World);

    /// <summary>The overlay text of the last pass.</summary>
    public string LogString => _logString;

    public SwipoCode Code { get; private set; } = null!;

    protected override void Awake()
    {
        Code = GameObject.AddComponent<SwipoCode>();
        GameObject.AddComponent<DebugActivationCorners>().DebugPanel = _debugPanel;
    }

    protected override void OnEnable() => World.Gui.Add(this);

    protected override void OnDisable() => World.Gui.Remove(this);

    public static Color GetStateColor(GameActionStateId state) => state switch
    {
        GameActionStateId.Started => Color.Green,
        GameActionStateId.Completed => Color.Yellow,
        _ => Color.White,
    };

    public void OnGui(ImmediateGui gui)
    {
        if (!Showing) return;
        _logString = BuildText();
        int h = World.Screen.Height, w = World.Screen.Width;
        _box.FontSize = h / 45;
        int boxW = h / 5, boxH = (int)(h / 1.5);
        gui.Box(new Rect(w - boxW, (h - boxH) / 2, boxW, boxH), _logString, _box);
        if (gui.Button(new Rect(w - boxW, h - h / 12 - (h - boxH) / 2, boxW, h / 12), "Close")) _cycleShedulerActive = false;
    }

    private string BuildText()
    {
        var cycle = _cycleController.CurrentCycle;
        var t = _text.Clear();
        t.Append("Cycle number: ".Color(Color.Green)).Append('\n').Append(_cycleController.CycleNumber).Append('\n');
        t.Append("Cycle completed: ".Color(Color.White)).Append('\n').Append(_cycleController.CycleCompleted ? "True" : "False").Append('\n');
        t.Append("Pizza: ".Color(Color.White)).Append('\n').Append(cycle.SelectedPizzaId).Append('\n');
        t.Append("Friend: ".Color(Color.White)).Append('\n').Append(cycle.SelectedFriendId).Append("\n\n");
        foreach (var (action, state) in cycle.Actions) t.Append(action.ToString().Color(GetStateColor(state))).Append('\n');
        t.Append("\nActionObstacleIds: ".Color(Color.Blue)).Append('\n');
        foreach (var id in _cycleController.GameStateController.ActionObstacleIds) t.Append(id).Append('\n');
        return t.ToString();
    }
}
