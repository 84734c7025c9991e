namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>The cross-promotion big icon as the gift stage offers it.</summary>
public interface IBigIconOffer
{
    void SetAvailable(bool state);

    /// <summary>Offers the icon; true when it shows, and then <paramref name="hideCallback"/> runs when it closes.</summary>
    bool TryToShow(Action? hideCallback);
}
