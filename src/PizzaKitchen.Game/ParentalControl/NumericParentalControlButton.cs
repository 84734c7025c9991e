using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>
/// One digit of the numeric gate: a tap picks it once (its collider goes off and it shows its
/// picked look); a wrong answer gives every digit back, a right one keeps them picked.
/// </summary>
public class NumericParentalControlButton : NumericGateButton
{

    /// <summary>Scene data: the digit and the two looks.</summary>
    internal int Number;
    internal List<GameObject> UnpickedObjects = new();
    internal List<GameObject> PickedObjects = new();

    public int Digit => Number;
    public bool IsPicked { get; private set; }

    /// <summary>Picks the digit and hands it to the gate.</summary>
    protected override void ButtonAction()
    {
        SetColliderState(false);
        SetPicked(true);
        ParentalControl.PickNumber(Number);
    }

    protected override void ResultHandler(bool result)
    {
        if (result) return;
        SetColliderState(true);
        SetPicked(false);
    }

    private void SetPicked(bool picked)
    {
        IsPicked = picked;
        foreach (var go in UnpickedObjects) go.SetActive(!picked);
        foreach (var go in PickedObjects) go.SetActive(picked);
    }
}
