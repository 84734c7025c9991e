namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>What the manager and the popup camera read of a popup screen: its kind and its fit modes.</summary>
public sealed class PopupScreenSettings
{
    internal PopupType _popupType = PopupType.window;
    internal CameraFitMode _cameraFit = CameraFitMode.FitHeight;
    internal CameraFitMode _cameraFit2x1 = CameraFitMode.FitHeight;

    public PopupType PopupType => _popupType;
    /// <summary>The fit on screens narrower than 2:1.</summary>
    public CameraFitMode CameraFit => _cameraFit;
    /// <summary>The fit on screens of 2:1 and wider.</summary>
    public CameraFitMode CameraFit2x1 => _cameraFit2x1;
}
