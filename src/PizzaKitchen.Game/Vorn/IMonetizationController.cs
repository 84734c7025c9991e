namespace PizzaKitchen.Game.Vorn;

/// <summary>The monetization mode the game follows: the remote one for the player's language, unless a developer forced another.</summary>
public interface IMonetizationController
{
    /// <summary>Raised when a new remote document set the mode (not when it is forced).</summary>
    event Action OnMonetizationTypeUpdated;

    MonetizationType MonetizationType { get; }
    MonetizationType ForceMonetizationType { get; }

    /// <summary>Forces a mode across runs; <see cref="MonetizationType.Unknown"/> returns to the remote one.</summary>
    void SetForcedType(MonetizationType type);
}
