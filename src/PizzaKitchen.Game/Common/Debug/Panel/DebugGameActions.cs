using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// The strip of shortcuts the running level registers on a layout of the panel ("Win", "End game").
/// Every registration makes a button of its own, even for the same owner and name; the strip shows
/// while it has any, and every level-load start empties it.
/// </summary>
public class DebugGameActions : Component
{
    public const float Height = 84f;
    private const float ButtonWidth = 260f;

    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private DebugFactory _debugFactory = null!;
    private readonly List<KeyValuePair<GameAction, DebugBaseButton>> _buttons = new();
    private readonly List<DebugBaseButton> _drawn = new();
    private bool _subscribed;

    /// <summary>Whether the strip is shown (it has buttons).</summary>
    public bool IsShown => GameObject.ActiveSelf;

    public int Count => _buttons.Count;

    /// <summary>The registrations, oldest first, with their buttons.</summary>
    public IReadOnlyList<KeyValuePair<GameAction, DebugBaseButton>> Buttons => _buttons;

    public void Init()
    {
        if (_subscribed) return;
        _levelChanger.OnStartLoad += OnStartLoad;
        _subscribed = true;
        Refresh();
    }

    public void Register(object obj, string name, Action action)
    {
        var button = _debugFactory.CreateBaseButton();
        button.Size = new System.Numerics.Vector2(ButtonWidth, Height);
        button.Init(name, action);
        _buttons.Add(new(new GameAction(obj, name), button));
        Refresh();
    }

    public void Unregister(object obj, string name)
    {
        int i = IndexOf(obj, name);
        if (i < 0) return;
        _buttons.RemoveAt(i);
        Refresh();
    }

    public bool Contains(object obj, string name) => IndexOf(obj, name) >= 0;

    /// <summary>Clicks the first button of this owner and name; false when there is none.</summary>
    public bool Press(object obj, string name)
    {
        int i = IndexOf(obj, name);
        if (i < 0) return false;
        _buttons[i].Value.Click();
        return true;
    }

    /// <summary>The strip's buttons in a row from the left of <paramref name="area"/>.</summary>
    internal void Draw(ImmediateGui gui, Rect area)
    {
        if (!IsShown) return;
        gui.Box(area, null, DebugPanelStyles.Box);
        float x = area.X;
        // A copy, made in one kept list: a button's action may register or unregister.
        _drawn.Clear();
        foreach (var (_, button) in _buttons) _drawn.Add(button);
        foreach (var button in _drawn)
        {
            button.Draw(gui, new Rect(x, area.Y, button.Size.X, area.Height));
            x += button.Size.X;
        }
    }

    protected override void OnDestroy()
    {
        if (_subscribed && _levelChanger != null) _levelChanger.OnStartLoad -= OnStartLoad;
    }

    private void OnStartLoad(LevelId level)
    {
        _buttons.Clear();
        Refresh();
    }

    private void Refresh() => GameObject.SetActive(_buttons.Count > 0);

    private int IndexOf(object obj, string name) =>
        _buttons.FindIndex(b => Equals(b.Key.Object, obj) && string.Equals(b.Key.Name, name, StringComparison.Ordinal));
}
