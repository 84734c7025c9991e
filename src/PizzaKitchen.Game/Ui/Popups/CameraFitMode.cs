namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>How the popup camera fits a popup's design area to the screen.</summary>
public enum CameraFitMode
{
    /// <summary>The design height fills the screen height; the sides follow the screen.</summary>
    FitHeight = 0,
    /// <summary>The design width fills the screen width; top and bottom follow the screen.</summary>
    FitWidth = 1,
    /// <summary>The whole design area stays visible (the tighter of the two).</summary>
    FitVisible = 2,
}
