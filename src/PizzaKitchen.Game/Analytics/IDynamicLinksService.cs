namespace PizzaKitchen.Game.Analytics;

/// <summary>The receiver of the links the app was opened with.</summary>
public interface IDynamicLinksService
{
    event Action<string> OnDynamicLinkReceived;
}
