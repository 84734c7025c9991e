using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>Opens or closes the tablet; deaf for 0.75 s after it appears and after each click.</summary>
public class ButtonActiveDevice : AbstractButton
{
    public const float ColliderOffTime = 0.75f;

    // Scene data.
    public DeviceTablet Device { get; set; } = null!;
    /// <summary>Opens (true) or closes (false) the tablet.</summary>
    public bool Activate { get; set; }

    /// <summary>The base enable step, then a short deaf time.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        DisableForAWhile();
    }

    /// <summary>Opens or closes the tablet while the button hears clicks.</summary>
    protected override void ButtonAction()
    {
        if (Collider is not { Enabled: true }) return;
        if (Activate) Device.Acivate();
        else Device.Deactivate();
        DisableForAWhile();
    }

    private void DisableForAWhile()
    {
        SetColliderState(false);
        CancelInvoke(nameof(EnableColliderYield));
        Invoke(nameof(EnableColliderYield), ColliderOffTime);
    }

    private void EnableColliderYield() => SetColliderState(true);
}
