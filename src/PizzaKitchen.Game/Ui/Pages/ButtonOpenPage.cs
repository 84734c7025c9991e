using PizzaKitchen.Game.Common.Ui;
namespace PizzaKitchen.Game.Ui.Pages;

/// <summary>A button that opens one given page of its page control.</summary>
public class ButtonOpenPage : AbstractButton
{
    // Scene data.
    public PageControl PageControl { get; set; } = null!;
    public int PageIndex { get; set; }

    /// <summary>Opens the page.</summary>
    protected override void ButtonAction() => PageControl.OpenPage(PageIndex);
}
