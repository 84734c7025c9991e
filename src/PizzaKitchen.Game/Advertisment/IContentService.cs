namespace PizzaKitchen.Game.Advertisment;

/// <summary>The global ads switch that the show operations, the mediation and the placements read.</summary>
public interface IContentService
{
    bool AdsEnabled { get; }

    /// <summary>Raised when ads are switched off.</summary>
    event Action OnAdsDisabled;
}
