using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>The group that comes with the cycle's friend: one to four characters, the friend first.</summary>
public sealed class PizzaGetterFriend : Component
{
    /// <summary>Four slices are handed out, so a group holds at most four.</summary>
    public const int MaxGetters = 4;

    // Template data.
    internal readonly List<GetterFriend> GettersList = new();

    public IReadOnlyList<GetterFriend> Getters => GettersList;
}
