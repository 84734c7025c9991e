using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>
/// The parents' corner: a tablet at the side of the title page that opens to the middle of the
/// screen (page 1, with the sound switch) and closes back to its corner (page 0).
/// </summary>
public class DeviceTablet : Component
{
    public const float MoveTime = 0.5f;
    public const float ClosedScale = 0.8f;
    public const float ClosedY = 0.85f;

    private bool _deviceIsActive;

    // Scene data.
    public PageControl PageControl { get; set; } = null!;
    public List<Transform> EnableOnActivate { get; } = new();
    public List<Transform> DisableOnActivate { get; } = new();
    public List<Transform> EnableOnDeactivate { get; } = new();
    public List<Transform> DisableOnDeactivate { get; } = new();
    /// <summary>Where the open tablet stands (its local origin by default).</summary>
    public Vector3 OpenPosition { get; set; } = Vector3.Zero;

    public bool IsActive => _deviceIsActive;

    public void Acivate()
    {
        if (_deviceIsActive) return;
        _deviceIsActive = true;
        Transform.ScaleTo(1f, MoveTime);
        Transform.LocalMoveTo(OpenPosition, MoveTime);
        PageControl.OpenPage(1);
        foreach (var t in EnableOnActivate) t.ScaleTo(1f, MoveTime).SetEase(Ease.OutBack);
        foreach (var t in DisableOnActivate) t.ScaleTo(0f, MoveTime).OnComplete(() => _deviceIsActive = true);
    }

    public void Deactivate()
    {
        if (!_deviceIsActive) return;
        Transform.ScaleTo(ClosedScale, MoveTime);
        Transform.LocalMoveY(ClosedY, MoveTime);
        PageControl.OpenPage(0);
        foreach (var t in EnableOnDeactivate) t.ScaleTo(1f, MoveTime).SetEase(Ease.OutBack);
        foreach (var t in DisableOnDeactivate) t.ScaleTo(0f, MoveTime);
        // Closed when the move is over, whatever the lists hold (an empty list must not leave it open).
        Invoke(() => _deviceIsActive = false, MoveTime);
    }

    public void DeacivateMomentary()
    {
        _deviceIsActive = false;
        Transform.LocalScale = new Vector3(ClosedScale);
        Transform.LocalPosition = Transform.LocalPosition with { Y = ClosedY };
        PageControl.OpenPage(0);
        foreach (var t in EnableOnDeactivate) t.ScaleTo(1f, 0f);
        foreach (var t in DisableOnDeactivate) t.ScaleTo(0f, 0f);
    }
}
