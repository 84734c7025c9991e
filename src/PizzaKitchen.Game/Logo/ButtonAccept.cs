using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Logo;

/// <summary>Ends the start window it points to.</summary>
public class ButtonAccept : AbstractButton
{
    /// <summary>Scene data.</summary>
    internal AbstractLogoWindow LogoWindow = null!;

    protected override void ButtonAction() => LogoWindow.End();
}
