using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core.Characters;

namespace PizzaKitchen.Game.Gameplay.Delivery.Vehicle;

/// <summary>
/// The delivery van as both levels show it: the body with the heroine at the wheel, two tyres that
/// spin and go flat, the heroine with the pump beside the front tyre (hidden), the turbo puff and
/// the places on the roof where snow lands. Its origin is the van's middle; the tyres touch the
/// road <see cref="RoadBelow"/> under it. Units are world units; z smaller is nearer.
/// </summary>
public static class VehicleParts
{
    public const string VehicleName = "PizzaVehicle";
    public const string BodyName = "Body";
    public const string BackWheelName = "BackWheel";
    public const string FrontWheelName = "FrontWheel";
    public const string WheelZurlaName = "WheelZurla";
    public const string DriverName = "Driver";
    /// <summary>The road's middle line is this far below the van's origin.</summary>
    public const float RoadBelow = 1.5f;
    public const float VanSize = 3.2f;
    /// <summary>The van picture's middle above the road line, so its tyres stand on the road.</summary>
    private const float VanLift = 1.29f;
    public const float TyreSize = 0.82f;
    private static readonly Vector3 BackWheelAt = new(-0.72f, -RoadBelow + TyreSize / 2f, -0.2f);
    private static readonly Vector3 FrontWheelAt = new(0.66f, -RoadBelow + TyreSize / 2f, -0.2f);
    private static readonly Vector3 DriverAt = new(0.72f, -0.42f, -0.1f);
    private const float DriverScale = 0.3f;
    private static readonly Vector3 WheelZurlaAt = new(2.1f, -RoadBelow, -0.5f);
    private const float WheelZurlaScale = 0.55f;
    private static readonly Vector3 TurboAt = new(-1.7f, -1.1f, 0.3f);
    /// <summary>Where snow lumps land on the roof, left to right (at least one per lump of any snow tree).</summary>
    public static readonly Vector3[] SnowWaypoints =
        [new(-1.1f, 1.2f, -0.6f), new(-0.5f, 1.3f, -0.6f), new(0.1f, 1.25f, -0.6f), new(-0.8f, 0.8f, -0.65f), new(-0.2f, 0.85f, -0.65f), new(0.6f, 0.7f, -0.65f)];

    public static PizzaVehicle Build(GameObject parent, Vector3 position)
    {
        var root = parent.AddChild(VehicleName, position);
        var vehicle = root.AddComponent<PizzaVehicle>();
        var bodyObject = root.AddChild(BodyName, new Vector3(0f, -RoadBelow, 0f));
        var body = bodyObject.AddComponent<VehicleBody>();
        // The body turns about the point on the road under its middle, so it rocks on its tyres.
        var van = bodyObject.AddPicture("Van", SpriteNames.Delivery.Van, new Vector2(VanSize, VanSize));
        van.Transform.LocalPosition = new Vector3(0f, VanLift, 0f);
        vehicle.Body = body;
        vehicle.BackWheel = Wheel(root, BackWheelName, BackWheelAt, vehicle);
        vehicle.FrontWheel = Wheel(root, FrontWheelName, FrontWheelAt, vehicle);
        vehicle.Zurla = RideSceneParts.Character(bodyObject, CharacterTemplates.ZurlaPath, DriverName, DriverAt + new Vector3(0f, RoadBelow, 0f), DriverScale);
        var pumpZurla = RideSceneParts.Character(root, CharacterTemplates.ZurlaPath, WheelZurlaName, WheelZurlaAt, WheelZurlaScale,
            parameters: [PizzaVehicle.SwayTrigger, PizzaVehicle.InBusTrigger]);
        pumpZurla.GameObject.SetActive(false);
        vehicle.WheelZurla = pumpZurla;
        vehicle.ParticleTurbo = Turbo(root);
        for (int i = 0; i < SnowWaypoints.Length; i++)
            vehicle.SnowTreeWaypoints.Add(bodyObject.AddChild($"SnowWaypoint{i}", SnowWaypoints[i] + new Vector3(0f, RoadBelow, 0f)).Transform);
        return vehicle;
    }

    private static VehicleWheel Wheel(GameObject root, string name, Vector3 at, PizzaVehicle vehicle)
    {
        var go = root.AddChild(name, at);
        var wheel = go.AddComponent<VehicleWheel>();
        var tyre = go.AddChild("Tyre");
        var rotating = tyre.AddChild("Rotating");
        rotating.AddPicture("Picture", GameplaySprites.Delivery.Tyre, new Vector2(TyreSize, TyreSize));
        var animator = go.AddComponent<AnimationPlayer>();
        animator.Controller = new AnimatorController(name).AddFloat(VehicleWheel.BlendParameter, 1f);
        wheel.WheelAnimator = animator;
        wheel.Rotating = rotating.Transform;
        wheel.Tyre = tyre.Transform;
        wheel.TyreRadius = TyreSize / 2f;
        wheel.Vehicle = vehicle;
        return wheel;
    }

    private static ParticleEmitter Turbo(GameObject root)
    {
        var go = root.AddChild("Turbo", TurboAt);
        var fx = go.AddComponent<ParticleEmitter>();
        fx.SetOneShotBurst(18, duration: 0.4f);
        fx.PlayOnAwake = false;
        fx.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Characters.Sparkle);
        fx.Direction = 180f;
        fx.Spread = 40f;
        fx.MinSpeed = 2f;
        fx.MaxSpeed = 4f;
        fx.MinLifetime = 0.4f;
        fx.MaxLifetime = 0.8f;
        fx.StartSize = 0.5f;
        fx.EndSize = 0.1f;
        fx.StartColor = new Color(1f, 0.85f, 0.4f);
        fx.EndColor = new Color(1f, 1f, 1f, 0f);
        return fx;
    }
}
