namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>What the shake button asks of a harvest bowl: whether it allows a shake now.</summary>
public interface IHarvestBowl
{
    bool IsActiveBowlShake { get; }
}
