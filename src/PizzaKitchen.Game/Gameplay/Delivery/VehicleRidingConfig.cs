using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>
/// The delivery ride's configuration "Configs/VehicleRidingConfig", read once when the service is
/// made. It is the game's own data: a fault is logged as one line and kept in <see cref="LoadError"/>,
/// and start-up stops on it (the ride cannot be built without it).
/// </summary>
public class VehicleRidingConfig : Component
{
    public const string ResourcePath = "Configs/VehicleRidingConfig";

    private VehicleRidingData _params = new();

    public VehicleRidingData Params => _params;

    /// <summary>The fault of the file, or null when it was read.</summary>
    public string? LoadError { get; private set; }

    protected override void Awake()
    {
        try { _params = VehicleRidingDataReader.Read(World.Resources.LoadText(ResourcePath)); }
        catch (GameDataException e)
        {
            LoadError = e.Message;
            World.Log.Error(e.Message);
        }
    }

    /// <summary>The first biome of a friend that has no obstacle list, as one line; null when every one has.</summary>
    public string? CheckBiomes(IEnumerable<BiomeId> friendBiomes)
    {
        if (LoadError != null) return LoadError;
        var missing = friendBiomes.Distinct().Where(b => !_params.ObstacleSettings.ContainsKey(b)).ToList();
        if (missing.Count == 0) return null;
        var error = $"{ResourcePath}: \"ObstacleSettings\" has no list for the friends' biome(s) {string.Join(", ", missing)}.";
        World.Log.Error(error);
        return error;
    }
}
