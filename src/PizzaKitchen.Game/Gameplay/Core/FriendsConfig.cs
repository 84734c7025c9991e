using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Delivery;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The friends table "Configs/FriendsConfig" in file order, read once when the service is created.
/// A broken table is logged as one error line and kept in <see cref="LoadError"/>; start-up stops on it.
/// </summary>
public class FriendsConfig : Component
{
    public const string ResourcePath = "Configs/FriendsConfig";

    private List<FriendData> _friends = new();

    public IReadOnlyList<FriendData> Friends => _friends;

    /// <summary>The fault of the table, or null when it was read.</summary>
    public string? LoadError { get; private set; }

    protected override void Awake()
    {
        try { _friends = Read(World.Resources); }
        catch (GameDataException e)
        {
            LoadError = e.Message;
            World.Log.Error(e.Message);
        }
    }

    /// <summary>The biome of the first entry with that friend; the first biome, with a warning, when none has it.</summary>
    public BiomeId GetBiomeId(FriendId friendId)
    {
        foreach (var friend in _friends)
            if (friend.FriendId == friendId) return friend.BiomeId;
        World.Log.Warning($"{ResourcePath}: no entry for the friend {friendId}; using {default(BiomeId)}.");
        return default;
    }

    public List<FriendId> GetFriendsIds() => _friends.Select(f => f.FriendId).ToList();

    /// <summary>Reads and checks the table; throws <see cref="GameDataException"/> on any fault.</summary>
    public static List<FriendData> Read(Engine.Resources.ResourceStore resources)
    {
        var entries = ConfigTableReader.ReadEntries(resources, ResourcePath);
        var friends = new List<FriendData>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var friend = new FriendData
            {
                FriendId = ConfigTableReader.ReadEnum<FriendId>(ResourcePath, i, e, nameof(FriendData.FriendId)),
                BiomeId = ConfigTableReader.ReadEnum<BiomeId>(ResourcePath, i, e, nameof(FriendData.BiomeId)),
                AdsAccessTypeId = ConfigTableReader.ReadEnum<AccessTypeId>(ResourcePath, i, e, nameof(FriendData.AdsAccessTypeId)),
                SubAccessTypeId = ConfigTableReader.ReadEnum<AccessTypeId>(ResourcePath, i, e, nameof(FriendData.SubAccessTypeId)),
                SuperSubAccessTypeId = ConfigTableReader.ReadEnum<AccessTypeId>(ResourcePath, i, e, nameof(FriendData.SuperSubAccessTypeId)),
            };
            friend.Validate();
            friends.Add(friend);
        }
        return friends;
    }
}
