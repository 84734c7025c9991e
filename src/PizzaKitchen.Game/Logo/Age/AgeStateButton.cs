using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Logo.Age;

/// <summary>A pad button with an on and an off look; off it takes no touch.</summary>
public abstract class AgeStateButton : AbstractButton
{
    /// <summary>Scene data: the two looks.</summary>
    internal GameObject Active = null!;
    internal GameObject Inactive = null!;

    public bool IsOn { get; private set; }

    public void SetState(bool state)
    {
        IsOn = state;
        Active.SetActive(state);
        Inactive.SetActive(!state);
        SetColliderState(state);
    }
}
