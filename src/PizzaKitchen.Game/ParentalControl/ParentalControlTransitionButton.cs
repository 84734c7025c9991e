using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>
/// The way on, locked (the padlock, no touch) until the question is answered right. A tap closes
/// the gate popup; the gate then runs its transition, once, after the popup has gone.
/// </summary>
public class ParentalControlTransitionButton : NumericGateButton
{
    [Inject] private IPopupState _popupManager = null!;

    /// <summary>Scene data: what shows while open and while locked.</summary>
    internal List<GameObject> UnlockedObjects = new();
    internal List<GameObject> LockedObjects = new();

    public bool IsUnlocked { get; private set; }

    /// <summary>Starts locked.</summary>
    protected override void Awake()
    {
        base.Awake();
        SetLocked(true);
    }

    /// <summary>Closes the popup (a second tap while it goes does nothing).</summary>
    protected override void ButtonAction()
    {
        if (!IsUnlocked) return;
        SetColliderState(false);
        ParentalControl.Grant();
        _popupManager.ClosePopup();
    }

    protected override void ResultHandler(bool result) => SetLocked(!result);

    private void SetLocked(bool locked)
    {
        IsUnlocked = !locked;
        SetColliderState(!locked);
        foreach (var go in UnlockedObjects) go.SetActive(!locked);
        foreach (var go in LockedObjects) go.SetActive(locked);
    }
}
