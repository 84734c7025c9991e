using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Gameplay.Kitchen;

/// <summary>What every kitchen scene stands on: the kitchen wall, the wooden table, the heroine behind it, and a kitchen level's skeleton and tool set.</summary>
public static class KitchenSceneParts
{
    public const string HeroineName = "Zurla";
    public const float BackgroundZ = 10f;

    /// <summary>The wall colour behind the kitchen picture.</summary>
    public static readonly Color WallColor = new(1f, 0.9f, 0.72f);
    /// <summary>Covers the widest screen (2.17:1) at the camera's 10 units of height.</summary>
    public static readonly Vector2 BackgroundSize = new(22f, 12.4f);
    /// <summary>The table strip spans the widest screen; its top edge is at y = -1.67, its surface goes down to about -4.35.</summary>
    public static readonly Vector3 TablePosition = new(0f, -3.5f, 4f);
    public static readonly Vector2 TableSize = new(22f, 3.667f);
    /// <summary>The praise a kitchen level and its stages end with.</summary>
    public static readonly IReadOnlyList<string> PraiseVoices = ["v_Common.Praise.1", "v_Common.Praise.2", "v_Common.Praise.3", "v_Common.Praise.4", "v_Common.Praise.5"];

    public const string ToolSetName = "Kitchen";

    /// <summary>A kitchen level's common parts on the wall colour: its controller knows the level, its music plays, the backdrop stands behind.</summary>
    public static SceneSkeleton.Parts<LevelSceneController, LevelSceneUiController> Level<TInstaller>(SceneRoot root, LevelId level)
        where TInstaller : BaseSceneInstaller, new()
    {
        var parts = SceneSkeleton.Build<TInstaller, LevelSceneController, LevelSceneUiController>(root, WallColor);
        parts.Controller.Level = level;
        MusicPlayer.AddTo(parts.Controller.GameObject, level);
        // The idle interstitial (59 s without a touch).
        parts.Controller.GameObject.AddComponent<Advertisment.AdsTimerController>();
        Backdrop(root);
        return parts;
    }

    /// <summary>
    /// A kitchen level's tool set: the dragged ingredients land on the drop target, steps pour at the
    /// pour point and throw their props off towards the third point.
    /// </summary>
    public static T ToolSet<T>(SceneRoot root, Camera camera, string dropTargetName, Vector3 dropPoint, Vector3 pourPoint, Vector3 throwedOffPoint)
        where T : CookingToolSet, new()
    {
        var zoom = camera.GameObject.GetComponent<CameraZoom>() ?? camera.GameObject.AddComponent<CameraZoom>();
        var target = root.Add(dropTargetName, dropPoint);
        var toolSet = CookingToolSetParts.Add<T>(root.Add(ToolSetName), zoom, target.Transform);
        toolSet.GameplayWp.Position = pourPoint;
        toolSet.ThrowedOffWp.Position = throwedOffPoint;
        return toolSet;
    }

    /// <summary>The kitchen picture and the table strip at their usual places.</summary>
    public static void Backdrop(SceneRoot root) => Backdrop(root, BackgroundSize, TablePosition, TableSize);

    /// <summary>The kitchen picture behind everything and the table strip in front of it.</summary>
    public static void Backdrop(SceneRoot root, Vector2 backgroundSize, Vector3 tablePosition, Vector2 tableSize, bool mirrored = false)
    {
        var background = Sliced(root, "Background", new Vector3(0f, 0f, BackgroundZ), SpriteNames.Kitchen.Background, backgroundSize);
        background.FlipX = mirrored;
        Sliced(root, "Table", tablePosition, SpriteNames.Kitchen.Table, tableSize);
    }

    /// <summary>The heroine in her slot (scaled), starting <paramref name="startX"/> to the side of it; without her template (a warning) an invisible stand-in.</summary>
    public static ZurlaCharacter Heroine(SceneRoot root, Vector3 slot, float scale, float startX = 0f)
    {
        var holder = root.Add(HeroineName + "Slot", slot);
        holder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var character = holder.AddChild(HeroineName, new Vector3(startX, 0f, 0f));
        if (root.World.Templates.Get(CharacterTemplates.ZurlaPath) is { } template) template.Build(character);
        else root.World.Log.Warning($"{nameof(KitchenSceneParts)}: no character template {CharacterTemplates.ZurlaPath}.");
        return character.GetComponent<ZurlaCharacter>() ?? character.AddComponent<ZurlaCharacter>();
    }

    /// <summary>The confetti a kitchen level ends with: one burst from <paramref name="position"/>, off until the level switches it on.</summary>
    public static ParticleEmitter WinParticles(SceneRoot root, Vector3 position, Color from, Color to)
    {
        var fx = root.Add("WinParticles", position).AddComponent<ParticleEmitter>();
        fx.SetOneShotBurst(60, duration: 1.5f);
        fx.MinLifetime = 1f;
        fx.MaxLifetime = 1.8f;
        fx.MinSpeed = 3f;
        fx.MaxSpeed = 6f;
        fx.Spread = 180f;
        fx.StartSize = 0.3f;
        fx.EndSize = 0.15f;
        fx.StartColor = from;
        fx.EndColor = to;
        fx.GameObject.SetActive(false);
        return fx;
    }

    private static SpriteRenderer Sliced(SceneRoot root, string name, Vector3 position, string sprite, Vector2 size)
    {
        var renderer = root.Add(name, position).AddComponent<SpriteRenderer>();
        renderer.Sprite = root.World.Rendering.LoadSprite(sprite);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        return renderer;
    }
}
