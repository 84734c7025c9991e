namespace PizzaKitchen.Game.Vorn;

/// <summary>A scene's cross-promotion icon button.</summary>
public interface ICrosspromoIconButton
{
    /// <summary>Shows the button when an icon of its kind is available; returns whether it was shown.</summary>
    bool CheckForShow();
}
