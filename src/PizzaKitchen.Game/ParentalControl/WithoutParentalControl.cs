using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>A gate that asks nothing and runs every transition at once (not bound: every exit would be open to a child).</summary>
public class WithoutParentalControl : IParentalControl
{
    // Nothing is ever shown or answered, so nobody needs to be kept.
    public event Action OnShow { add { } remove { } }
    public event Action OnHide { add { } remove { } }
    public event Action<bool> OnParentalControlResult { add { } remove { } }

    public bool IsShowed => false;
    public string Question => "";

    public void ControlTransition(Action? transition, ParentalControlShowMode showMode) => transition?.Invoke();
}
