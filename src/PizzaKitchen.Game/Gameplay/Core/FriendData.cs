using Newtonsoft.Json;
using PizzaKitchen.Game.Gameplay.Delivery;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>One friend of the friends table and the landscape of the friend's home.</summary>
public sealed class FriendData
{
    [JsonIgnore] public string Name = "";
    public FriendId FriendId;
    public BiomeId BiomeId;
    // Read with the record; nothing uses them.
    public AccessTypeId AdsAccessTypeId;
    public AccessTypeId SubAccessTypeId;
    public AccessTypeId SuperSubAccessTypeId;

    public void Validate() => Name = FriendId.ToString();
}
