using PizzaKitchen.Game.Common.Ui;
namespace PizzaKitchen.Game.Ui.Pages;

/// <summary>A button that turns its page control to the next page.</summary>
public class ButtonNextPage : AbstractButton
{
    /// <summary>Scene data.</summary>
    public PageControl PageControl { get; set; } = null!;

    /// <summary>Turns to the next page after the base reaction.</summary>
    protected override void ButtonAction()
    {
        base.ButtonAction();
        PageControl.NextPage();
    }
}
