namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>What the manager and the popup camera read of a popup screen: its kind and its fit modes.</summary>
public sealed class PopupScreenSettings
{
    public PopupType PopupType { get; internal set; } = PopupType.window;
    /// <summary>The fit on screens narrower than 2:1.</summary>
    public CameraFitMode CameraFit { get; internal set; } = CameraFitMode.FitHeight;
    /// <summary>The fit on screens of 2:1 and wider.</summary>
    public CameraFitMode CameraFit2x1 { get; internal set; } = CameraFitMode.FitHeight;

}
