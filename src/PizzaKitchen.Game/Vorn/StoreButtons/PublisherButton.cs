using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Vorn.StoreButtons;

/// <summary>The publisher's page, on every platform, behind the gate and the internet check.</summary>
public class PublisherButton : AbstractButton
{
    public const string OpenLine = "Переход по ссылке на издателя";

    [Inject] private PublisherPage _publisherPage = null!;

    protected override void ButtonAction() => _publisherPage.Open(OpenLine, opens: true);
}
