/*
 * Keeps the callback given to Init and runs it on Click; without one, a click does nothing.
 */
namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>A button that runs a callback.</summary>
public class DebugBaseButton : AbstractDebugButton
{
    private Action? _action;

    public void Init(string text, Action? action)
    {
        SetLabel(text);
        _action = action;
    }

    public override void Click() => _action?.Invoke();
}
