using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The kit of a titled level: a cheerful background, the level's name, soft bubbles and one big
/// button, with the level's controller knowing its level. Scenes outside the cycle (the logo) use
/// it as it is; the stand-ins of the cycle's unbuilt levels add their step (<see cref="PlaceholderScene"/>)
/// and the interface every cycle level has (<see cref="CycleLevelUi"/>).
/// The scene data is kept here as named values.
/// </summary>
public abstract class LevelScene(LevelId level) : SceneBuilder
{
    public const string TitleKeyPrefix = "Levels.Title.";
    public const string ComingSoonKey = "Placeholder.ComingSoon";
    public const string NextKey = "Placeholder.Button.Next";

    protected static readonly Vector3 TitlePosition = new(0f, 1.6f, 0f);
    protected static readonly Vector2 TitleRect = new(12.5f, 1.8f);
    protected const float TitleFontSize = 120f;
    private static readonly Vector3 SubtitlePosition = new(0f, 0.2f, 0f);
    private static readonly Vector2 SubtitleRect = new(12f, 0.8f);
    private const float SubtitleFontSize = 48f;

    protected static readonly Vector3 ButtonPosition = new(0f, -2.4f, 0f);
    protected static readonly Vector2 ButtonSize = new(4.4f, 1.4f);
    protected const float ButtonFontSize = 72f;

    protected const float UiZ = CycleLevelUi.UiZ;

    private static readonly (Vector2 Position, float Radius)[] Bubbles =
    [
        (new(-5.2f, 2.9f), 1.1f), (new(5.0f, 3.2f), 0.8f), (new(-4.6f, -3.6f), 1.0f),
        (new(5.4f, -2.9f), 1.3f), (new(-6.4f, 0.2f), 0.6f), (new(6.5f, 0.8f), 0.5f),
    ];
    private const float BubbleAlpha = 0.35f;
    /// <summary>The bubbles float behind the title and the controls.</summary>
    private const float BubbleZ = 2f;
    private const float SubtitleAlpha = 0.75f;

    /// <summary>One background per level, all warm and bright.</summary>
    private static readonly Dictionary<LevelId, Color> Backgrounds = new()
    {
        [LevelId.Logo] = new(1f, 0.85f, 0.55f),
        [LevelId.MainMenu] = new(0.62f, 0.86f, 0.98f),
        [LevelId.FoodCollection] = new(0.7f, 0.92f, 0.6f),
        [LevelId.DoughCooking] = new(1f, 0.9f, 0.72f),
        [LevelId.StuffHarvesting] = new(0.8f, 0.95f, 0.55f),
        [LevelId.SauceCooking] = new(1f, 0.72f, 0.65f),
        [LevelId.PizzaCooking] = new(1f, 0.8f, 0.5f),
        [LevelId.ClientHunting] = new(0.75f, 0.82f, 1f),
        [LevelId.VantoRacing] = new(0.6f, 0.93f, 0.88f),
        [LevelId.PizzaServing] = new(1f, 0.78f, 0.86f),
        [LevelId.MaskPaintingDemo] = new(0.88f, 0.8f, 1f),
    };
    private static readonly Color DefaultBackground = new(1f, 0.9f, 0.7f);

    public LevelId Level { get; } = level;

    protected virtual string TitleKey => TitleKeyPrefix + Level;
    /// <summary>The subtitle's key; empty for none.</summary>
    protected virtual string SubtitleKey => ComingSoonKey;
    protected virtual Vector3 TitleAt => TitlePosition;

    /// <summary>Whether the level plays a step of the cycle (every level but the logo, the menu and the demo).</summary>
    public static bool IsCycleLevel(LevelId level) => level is not (LevelId.Logo or LevelId.MainMenu or LevelId.MaskPaintingDemo);

    /// <summary>Builds the common parts with a controller of the given kind (the logo's and the menu's have their own).</summary>
    protected SceneSkeleton.Parts<TController, LevelSceneUiController> Build<TController>(SceneRoot root)
        where TController : LevelSceneController, new()
    {
        var background = Backgrounds.GetValueOrDefault(Level, DefaultBackground);
        var parts = SceneSkeleton.Build<LevelSceneInstaller, TController, LevelSceneUiController>(root, background);
        parts.Controller.Level = Level;
        MusicPlayer.AddTo(parts.Controller.GameObject, Level);
        var ui = parts.UiRoot.GameObject;

        foreach (var (position, radius) in Bubbles)
        {
            var bubble = ui.AddChild("Bubble", new Vector3(position, BubbleZ)).AddComponent<ShapeRenderer>();
            bubble.Kind = ShapeKind.Circle;
            bubble.Radius = radius;
            bubble.FillColor = Color.White.WithAlpha(BubbleAlpha);
        }

        SceneControls.Label(ui.AddChild(SceneSkeleton.TitleName, TitleAt), TitleKey, TitleFontSize, TitleRect, SceneControls.TextColor);
        if (SubtitleKey.Length > 0)
            SceneControls.Label(ui.AddChild(SceneSkeleton.SubtitleName, SubtitlePosition), SubtitleKey, SubtitleFontSize, SubtitleRect,
                SceneControls.TextColor.WithAlpha(SubtitleAlpha));
        return parts;
    }

    /// <summary>A scene outside the cycle: the common parts and a button that moves on.</summary>
    protected void BuildOutsideCycle<TController>(SceneRoot root) where TController : LevelSceneController, new()
    {
        var parts = Build<TController>(root);
        MainButton<UniversalButton>(parts.UiRoot.GameObject, NextKey).Actions.Add(parts.Controller.GoNext);
    }

    /// <summary>The big button under the title.</summary>
    protected static T MainButton<T>(GameObject ui, string key) where T : AbstractButton, new() =>
        SceneControls.TextButton<T>(ui, SceneSkeleton.NextButtonName, ButtonPosition with { Z = UiZ }, ButtonSize, key, ButtonFontSize);
}
