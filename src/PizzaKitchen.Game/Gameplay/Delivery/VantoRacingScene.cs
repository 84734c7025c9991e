using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Delivery.Actions;
using PizzaKitchen.Game.Gameplay.Delivery.Obstacles;
using PizzaKitchen.Game.Gameplay.Delivery.Road;
using PizzaKitchen.Game.Gameplay.Delivery.Vehicle;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Delivery;

/// <summary>
/// The delivery ride: the van comes in from the left on the road and the camera joins it; the
/// scenery rides with the camera in four parallax layers (sky fixed on screen, far landscape drifting,
/// the road standing still in the world, the near verge). The obstacles stand on the road, one gap
/// after another from the road's origin. World units (the camera shows 10 units of height); z smaller is nearer.
/// </summary>
public sealed class VantoRacingScene : SceneBuilder
{
    public const string RoadName = "Road";
    public const string ChunkManagerName = "ChunkManager";
    public const string ParticlesName = "RoadParticles";
    public static string LayerName(int index) => $"ChunkLayer{index}";

    private static readonly Color SkyColor = new(0.55f, 0.8f, 0.97f);
    /// <summary>The road's middle line.</summary>
    public const float RoadY = -3f;
    /// <summary>The van starts off screen on the left and rides in before the camera joins it.</summary>
    public const float VehicleStartX = -12f;
    public static readonly Vector3 VehicleStart = new(VehicleStartX, RoadY + VehicleParts.RoadBelow, 0f);
    public static readonly Vector3 CameraStart = new(0f, VehicleStart.Y + PizzaRacingController.CameraOffset.Y, RideSceneParts.CameraZ);

    /// <summary>Per layer: its height against the camera, its depth and its parallax factor (0 sky, 1 road).</summary>
    private static readonly (int Index, float Y, float Z, float Factor)[] LayerSpecs =
    [
        (RideChunkTemplates.SkyLayer, 0f, 60f, 0f),
        (RideChunkTemplates.FarLayer, RoadY - CameraStart.Y + 1.35f, 40f, 0.35f),
        (RideChunkTemplates.RoadLayer, RoadY - CameraStart.Y, 20f, 1f),
        (RideChunkTemplates.VergeLayer, RoadY - CameraStart.Y - 1.25f, -8f, 1.25f),
    ];

    /// <summary>Weather per biome: snow in the winter ones, falling leaves in the forest.</summary>
    private static readonly Dictionary<BiomeId, (Color Color, float Rate)> Weather = new()
    {
        [BiomeId.WinterForest] = (Color.White, 14f),
        [BiomeId.WinterHills] = (Color.White, 14f),
        [BiomeId.WinterSnowDrifts] = (Color.White, 20f),
        [BiomeId.Forest] = (new Color(1f, 0.7f, 0.3f), 4f),
    };
    private static readonly Vector3 WeatherAt = new(0f, 6f, -20f);
    private const int WeatherSources = 7;
    private const float WeatherSpacing = 3.6f;

    public override void Build(SceneRoot root)
    {
        var world = root.World;
        RegisterTemplates(world, RideChunkCount(world));
        var parts = RideSceneParts.Build(root, LevelId.VantoRacing, SkyColor, CameraStart);
        var camera = parts.World;

        var manager = camera.Transform.GameObject.AddChild(ChunkManagerName, new Vector3(RideChunkTemplates.RowStart, 0f, -RideSceneParts.CameraZ)).AddComponent<ChunkManager>();
        foreach (var (index, y, z, factor) in LayerSpecs)
        {
            var layer = manager.GameObject.AddChild(LayerName(index), new Vector3(0f, y, z)).AddComponent<ChunkLayer>();
            layer.LayerIndex = index;
            layer.SpeedMultipiller = factor;
            layer.ChunkManager = manager;
            manager.ChunkLayers.Add(layer);
        }
        Particles(camera.Transform.GameObject, manager);

        var road = root.Add(RoadName, new Vector3(0f, RoadY, 0f)).AddComponent<RacingRoad>();
        road.Chunks = manager;
        var vehicle = VehicleParts.Build(root.Add("Traffic"), VehicleStart);
        vehicle.ChunkManager = manager;

        var level = parts.Skeleton.Controller.GameObject.AddComponent<PizzaRacingController>();
        level.Camera = camera;
        level.Vehicle = vehicle;
        level.Road = road;
        level.ProgressBar = parts.Strip;
    }

    /// <summary>Every template the ride makes at run time: chunks, obstacles, homes.</summary>
    public static void RegisterTemplates(World world, int chunkCount)
    {
        RideChunkTemplates.Register(world, chunkCount);
        RideObstacleTemplates.Register(world);
        RideActionTemplates.Register(world);
    }

    // The chunk templates follow the configuration's count (read at start-up, before any scene).
    private static int RideChunkCount(World world) =>
        world.ProjectInjector is Engine.Injection.DiContainer c && c.TryResolve<VehicleRidingConfig>() is { } config
            ? Math.Max(1, config.Params.ChunkVariantCount) : RideChunkTemplates.ArtVariants;

    private static void Particles(GameObject cameraObject, ChunkManager manager)
    {
        var holder = cameraObject.AddChild(ParticlesName, WeatherAt).AddComponent<RoadParticlesHolder>();
        holder.ChunkManager = manager;
        foreach (var (biome, (color, rate)) in Weather)
        {
            // One emitter leads; the others along the top follow it on and off, so the weather falls across the whole view.
            ParticleEmitter? lead = null;
            for (int i = 0; i < WeatherSources; i++)
            {
                float x = (i - (WeatherSources - 1) / 2f) * WeatherSpacing;
                var fx = (lead?.GameObject ?? holder.GameObject).AddChild("Weather" + biome, lead == null ? Vector3.Zero : new Vector3(x, 0f, 0f)).AddComponent<ParticleEmitter>();
                fx.Sprite = cameraObject.World.Rendering.LoadSprite(SpriteNames.Characters.Sparkle);
                fx.PlayOnAwake = lead != null;
                fx.EmissionRate = rate / WeatherSources;
                fx.Direction = 270f;
                fx.Spread = 30f;
                fx.MinSpeed = 0.8f;
                fx.MaxSpeed = 1.6f;
                fx.MinLifetime = 6f;
                fx.MaxLifetime = 8f;
                fx.StartSize = 0.25f;
                fx.EndSize = 0.2f;
                fx.StartColor = color;
                fx.EndColor = color;
                fx.SimulationSpace = SimulationSpace.Local;
                if (lead != null) continue;
                lead = fx;
                fx.GameObject.SetActive(false);
                holder.Particles[biome] = fx;
            }
        }
    }
}
