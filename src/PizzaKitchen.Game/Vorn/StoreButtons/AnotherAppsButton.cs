using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Vorn.StoreButtons;

/// <summary>The publisher's page of the store, behind the gate and the internet check; only a phone opens it, so the desktop writes the line alone.</summary>
public class AnotherAppsButton : AbstractButton
{
    public const string OpenLine = "Open other apps url";

    [Inject] private PublisherPage _publisherPage = null!;

    protected override void ButtonAction() => _publisherPage.Open(OpenLine, opens: false);
}
