/*
 * Registers a builder for each simple obstacle and each friend's home under the paths
 * ObstacleFactory gives. Simple fills a root with a touch box, a scalable holder and three damage
 * stages, while Home adds a house, the friend and the point FinallyObstacle zooms on. Both share
 * Touchable, and the order in which Simple adds its stages is the order of the taps.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Delivery.Road;

namespace PizzaKitchen.Game.Gameplay.Delivery.Obstacles;

/// <summary>
/// The simple obstacles and the friends' homes. An obstacle's origin is on the road's middle line;
/// its picture stands on the road. Each tap plays a stage: it wobbles and shrinks, and the last tap
/// sends it off the road (animals run away, things fade out with a puff).
/// </summary>
public static class RideObstacleTemplates
{
    public const float ObstacleSize = 1.9f;
    /// <summary>Pictures stand this much below the road's middle line, so they sit on the road.</summary>
    private const float Sink = 0.45f;
    public const float ObstacleZ = 5f;
    private const float StageTime = 0.3f;
    private const float LastStageTime = 0.6f;
    private static readonly Vector3 RunAwayTo = new(3.5f, 3.2f, 0f);
    public const string TapSfxKey = "s_Common.Tap";
    public const string ClearSfxKey = "s_Common.Disappear";

    public const float HouseSize = 4.6f;
    /// <summary>
    /// The height is 4.6 / 2 - 0.7 = 1.6, so a picture centred there has its lower edge 0.7 below
    /// the road's middle line.
    /// </summary>
    private static readonly Vector3 HouseAt = new(0.6f, HouseSize / 2f - 0.7f, 0.5f);
    private static readonly Vector3 FriendAt = new(-2.6f, -Sink, -0.3f);
    private const float FriendScale = 0.85f;
    /// <summary>The camera zooms on this point of the friend: about the face.</summary>
    private static readonly Vector3 FriendFocus = new(0f, 1.8f, 0f);
    public const float HomeZoom = 2f;
    public const string FriendName = "Friend";

    /// <summary>Which simple obstacles are animals that run off (the others shrink away).</summary>
    private static bool RunsAway(ObstacleId id) => id is ObstacleId.Rabbits or ObstacleId.Squirrel;

    public static void Register(World world)
    {
        foreach (var id in Enum.GetValues<ObstacleId>())
        {
            // Action obstacles are mini-games with their own behaviour, so the tap stages built
            // here do not suit them.
            if (ObstacleFactory.IsAction(id)) continue;
            var path = ObstacleFactory.PathOf(id);
            var obstacle = id;
            // A path that is already taken keeps its template, which also lets Register run twice
            // without registering anything again.
            if (!world.Templates.Has(path)) world.Templates.Register(path, root => Simple(root, obstacle));
        }
        foreach (var friend in Enum.GetValues<FriendId>())
        {
            var path = ObstacleFactory.HomePathOf(friend);
            var f = friend;
            if (!world.Templates.Has(path)) world.Templates.Register(path, root => Home(root, f));
        }
    }

    /// <summary>An obstacle's touch area: a box round its picture.</summary>
    public static void Touchable(GameObject root, Vector2 size, Vector2 offset)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Offset = offset;
        // The box starts disabled, so taps do nothing until RoadObstacle.Init switches the
        // collider on for the vehicle's next stop.
        box.Enabled = false;
        root.AddComponent<TouchItem>();
    }

    private static void Simple(GameObject root, ObstacleId id)
    {
        root.Transform.LocalPosition = root.Transform.LocalPosition with { Z = ObstacleZ };
        var obstacle = root.AddComponent<SimpleObstacle>();
        // The box is 1.9 * 1.3 = 2.47 on each side, centred at 0.95 - 0.45 = 0.5, the same height
        // as the picture's centre. It sits on the root, so it keeps its size while the holder
        // shrinks.
        Touchable(root, new Vector2(ObstacleSize * 1.3f, ObstacleSize * 1.3f), new Vector2(0f, ObstacleSize / 2f - Sink));
        // The stages scale this holder and the hop moves the root, so the two tweens never touch
        // the same transform. Its origin is at the picture's foot, which makes the picture shrink
        // towards the road.
        var holder = root.AddChild("Holder", new Vector3(0f, -Sink, 0f));
        obstacle.ObstacleRoot = holder.Transform;
        var picture = holder.AddPicture("Picture", GameplaySprites.Delivery.Obstacle(id), new Vector2(ObstacleSize, ObstacleSize));
        picture.Transform.LocalPosition = new Vector3(0f, ObstacleSize / 2f, 0f);
        var puff = Puff(holder);

        // The scales are end values, not factors on the previous one: the holder goes to 0.85,
        // then to 0.7, and the third tap plays the clearing stage.
        obstacle.DamageStages.Add(Wobble(holder.Transform, 0.85f));
        obstacle.DamageStages.Add(Wobble(holder.Transform, 0.7f));
        var last = new ObstacleDamageStage { AnimationTime = LastStageTime, SfxKey = ClearSfxKey, Damageparticle = puff };
        last.AlphaSprites[picture] = 0f;
        // A runner's holder is already scaled to the way point's 0.5 by Punch, so it gets no
        // rescale entry; a second scale tween on the same holder would compete with it.
        if (RunsAway(id))
        {
            var character = holder.AddComponent<ObstacleCharacter>();
            // The way point hangs on the root because the holder is down to 0.7 by the last tap
            // and would pull a child point closer.
            character.TargetWp = root.AddChild("RunTo", RunAwayTo).Transform;
            character.TargetWp.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            last.ObstacleCharacters.Add(character);
        }
        else last.RescaleTransforms[holder.Transform] = 0.2f;
        obstacle.DamageStages.Add(last);
    }

    private static ObstacleDamageStage Wobble(Transform holder, float scale)
    {
        var stage = new ObstacleDamageStage { AnimationTime = StageTime, SfxKey = TapSfxKey, DamageShake = true };
        stage.RescaleTransforms[holder] = scale;
        return stage;
    }

    private static ParticleEmitter Puff(GameObject holder)
    {
        var fx = holder.AddChild("Puff", new Vector3(0f, ObstacleSize / 2f, -0.2f)).AddComponent<ParticleEmitter>();
        fx.SetOneShotBurst(14, duration: 0.2f);
        // The burst waits for the last stage, whose Play starts it; otherwise it would go off when
        // the obstacle appears.
        fx.PlayOnAwake = false;
        fx.Sprite = holder.World.Rendering.LoadSprite(SpriteNames.Characters.Sparkle);
        fx.Spread = 360f;
        fx.MinSpeed = 1.5f;
        fx.MaxSpeed = 3f;
        fx.MinLifetime = 0.4f;
        fx.MaxLifetime = 0.7f;
        fx.StartSize = 0.45f;
        fx.EndSize = 0.05f;
        return fx;
    }

    private static void Home(GameObject root, FriendId friend)
    {
        // Homes stand at 5 + 5 = 10 against 5 for simple obstacles, farther from a camera at
        // negative Z.
        root.Transform.LocalPosition = root.Transform.LocalPosition with { Z = ObstacleZ + 5f };
        var home = root.AddComponent<FinallyObstacle>();
        Touchable(root, new Vector2(HouseSize, HouseSize), new Vector2(HouseAt.X, HouseAt.Y));
        var house = root.AddPicture("House", SpriteNames.Delivery.House, new Vector2(HouseSize, HouseSize));
        house.Transform.LocalPosition = HouseAt;
        var slot = root.AddChild(FriendName + "Slot", FriendAt);
        slot.Transform.LocalScale = new Vector3(FriendScale, FriendScale, 1f);
        var character = slot.AddChild(FriendName);
        // A missing character only logs a warning: the home is still built, and the zoom works
        // because its focus point hangs on the slot, not on the character.
        if (root.World.Templates.Get(CharacterTemplates.FriendPath(friend)) is { } template) template.Build(character);
        else root.World.Log.Warning($"{nameof(RideObstacleTemplates)}: no character template {CharacterTemplates.FriendPath(friend)}.");
        // The slot's scale applies to the focus too: 1.8 * 0.85 = 1.53, less the slot's 0.45, puts
        // it 1.08 above the root's origin. Changing FriendScale therefore moves the point the
        // camera aims at.
        home.Friend = slot.AddChild("Focus", FriendFocus).Transform;
        home.ZoomInFriend = HomeZoom;
    }
}
