using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The touch area by which the ingredient is held for grating. Once pressed its collider goes off,
/// so the finger's ray reaches the grater; the engine's touch item lets go of a touch whose collider
/// goes off, so the area follows that finger (or the held button) itself until it lifts.
/// </summary>
public class RaspingCheckButtonPress : AbstractButton
{
    private int _finger = -1;

    /// <summary>The ingredient is being held.</summary>
    public bool ActiveButton { get; private set; }

    protected override void ButtonPressed()
    {
        _finger = UiItem?.FingerId ?? 0;
        ActiveButton = true;
        SetColliderState(false);
    }

    /// <summary>The touch item's own release comes at once, as the collider went off; the lift is watched in Update.</summary>
    protected override void Released() { }

    protected override void Update()
    {
        if (!ActiveButton || World.Input.TryGetFinger(_finger, out var touch) && touch.IsDown) return;
        LetGo();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (ActiveButton) LetGo();
    }

    private void LetGo()
    {
        ActiveButton = false;
        _finger = -1;
        SetColliderState(true);
    }
}
