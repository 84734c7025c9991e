using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Delivery.Actions;

/// <summary>Shows the bridge's pit that matches the friend's biome; a biome without one shows none.</summary>
public sealed class BridgePit : Engine.Component
{
    [Inject] private CycleController _cycleController = null!;
    [Inject] private FriendsConfig _friendsConfig = null!;

    // Scene data.
    internal PitList Pits = new();

    protected override void Start()
    {
        var biome = _friendsConfig.GetBiomeId(_cycleController.CurrentCycle.SelectedFriendId);
        if (Pits.TryGetValue(biome, out var pit)) pit.SetActive(true);
    }
}
