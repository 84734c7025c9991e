using PizzaKitchen.Game.Common.Ids;
namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>A row of the popup table: which template a popup is made from.</summary>
public sealed class PopupData
{
    public PopupId PopupId { get; set; }
    /// <summary>Resource path of the popup's template, without extension.</summary>
    public string ResourcesPath { get; set; } = "";
}
