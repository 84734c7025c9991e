/*
 * Builds a simple level scene from a LevelId: the skeleton of camera, controllers and interface
 * root, then music, bubbles, title, subtitle and one button. The level decides the background, the
 * title, the button text and the music, and is copied to the controller, which uses it to find the
 * next level. A click on the button runs the controller's GoNext, which asks PlaceholderRoad for
 * the following level and loads it behind the load screen. A derived scene can call the generic
 * Build with its own controller type and add to the parts it returns.
 */
using System.Numerics;
using System.Text;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Ui;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>
/// A titled placeholder level: a cheerful background, the level's name as a big label, soft
/// bubbles, and a "next" button that walks the road. The scene data is kept here as named values.
/// </summary>
public class PlaceholderScene(LevelId level) : SceneBuilder
{
    public const string TitleName = "Title";
    public const string NextButtonName = "NextButton";

    private static readonly Vector3 TitlePosition = new(0f, 1.6f, 0f);
    private static readonly Vector2 TitleRect = new(18f, 2.2f);
    private const float TitleFontSize = 150f;
    private static readonly Vector3 SubtitlePosition = new(0f, 0.2f, 0f);
    private static readonly Vector2 SubtitleRect = new(14f, 0.8f);
    private const float SubtitleFontSize = 50f;
    private static readonly Color TextColor = new(0.45f, 0.16f, 0.08f);

    private static readonly Vector3 ButtonPosition = new(0f, -2.4f, 0f);
    /// <summary>
    /// Used for the drawn shape, the label's rectangle and the collider alike, so the clickable
    /// area keeps matching the picture when the size changes.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(4.4f, 1.4f);
    private const float ButtonCorner = 0.5f;
    private static readonly Color ButtonColor = new(0.98f, 0.42f, 0.24f);
    private static readonly Color ButtonEdge = new(0.7f, 0.22f, 0.1f);
    private static readonly Color ButtonTextColor = Color.White;
    private const float ButtonFontSize = 80f;

    /// <summary>
    /// Positions and radii in the interface root's space; Build gives each bubble z 2, farther from
    /// the camera than the texts and the button at z 0.
    /// </summary>
    private static readonly (Vector2 Position, float Radius)[] Bubbles =
    [
        (new(-7.2f, 3.3f), 1.3f), (new(6.8f, 3.6f), 0.9f), (new(-5.6f, -3.6f), 1.0f),
        (new(7.4f, -2.9f), 1.5f), (new(-9.4f, 0.2f), 0.7f), (new(9.6f, 0.8f), 0.6f),
    ];
    private const float BubbleAlpha = 0.35f;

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
    /// <summary>
    /// Used for a level with no entry in Backgrounds, so a new LevelId builds without a change to
    /// the table.
    /// </summary>
    private static readonly Color DefaultBackground = new(1f, 0.9f, 0.7f);

    public LevelId Level { get; } = level;

    /// <summary>
    /// Made from the enum name, so renaming a LevelId member changes the title on screen;
    /// LevelId.VantoRacing reads "Vanto Racing".
    /// </summary>
    protected virtual string Title => SplitWords(Level.ToString());
    protected virtual string Subtitle => "Coming soon: this level is a placeholder";
    protected virtual string ButtonText => Level == LevelId.MainMenu ? "Play" : "Next";

    /// <summary>
    /// Picks the plain controller; a scene that needs another one overrides this and calls the
    /// generic Build with its own type.
    /// </summary>
    public override void Build(SceneRoot root)
    {
        Build<PlaceholderSceneController>(root);
    }

    /// <summary>Builds the scene with a controller of the given kind (the Logo's has its own).</summary>
    protected SceneSkeleton.Parts<TController, PlaceholderSceneUiController> Build<TController>(SceneRoot root)
        where TController : PlaceholderSceneController, new()
    {
        var background = Backgrounds.GetValueOrDefault(Level, DefaultBackground);
        var parts = SceneSkeleton.Build<PlaceholderSceneInstaller, TController, PlaceholderSceneUiController>(root, background);
        // The controller's NextLevel is worked out from this at each click. Left unset, it would
        // hold the enum's default value and the button would follow the road from the wrong level.
        parts.Controller.Level = Level;
        MusicPlayer.AddTo(parts.Controller.GameObject, Level);
        var ui = parts.UiRoot;

        foreach (var (position, radius) in Bubbles)
        {
            var bubble = ui.GameObject.AddChild("Bubble", new Vector3(position, 2f)).AddComponent<ShapeRenderer>();
            bubble.Kind = ShapeKind.Circle;
            bubble.Radius = radius;
            bubble.FillColor = Color.White.WithAlpha(BubbleAlpha);
        }

        Label(ui.GameObject.AddChild(TitleName, TitlePosition), Title, TitleFontSize, TitleRect, TextColor);
        Label(ui.GameObject.AddChild("Subtitle", SubtitlePosition), Subtitle, SubtitleFontSize, SubtitleRect, TextColor.WithAlpha(0.75f));

        var button = ui.GameObject.AddChild(NextButtonName, ButtonPosition);
        var shape = button.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.RoundedRectangle;
        shape.Size = ButtonSize;
        shape.Radius = ButtonCorner;
        shape.FillColor = ButtonColor;
        shape.OutlineColor = ButtonEdge;
        shape.OutlineWidth = 0.08f;
        // The z of -0.1 is relative to the button and puts the text just in front of its shape,
        // towards the camera.
        Label(button.AddChild("Label", new Vector3(0f, 0f, -0.1f)), ButtonText, ButtonFontSize, ButtonSize, ButtonTextColor);
        var next = button.AddComponent<PlaceholderNextButton>();
        // Bound to the controller of this scene: on FoodCollection, a click loads DoughCooking.
        next.OnClick += parts.Controller.GoNext;
        // The button gets its collider by hand here, and the size must be set as well for the
        // click area to fit the shape.
        next.Collider = button.AddComponent<BoxCollider>();
        next.Collider.Size = ButtonSize;
        return parts;
    }

    private static void Label(GameObject go, string text, float fontSize, Vector2 rect, Color color) =>
        go.AddCenteredLabel(text, fontSize, rect, color);

    /// <summary>"FoodCollection" reads "Food Collection".</summary>
    public static string SplitWords(string name)
    {
        // Four extra characters leave room for the usual few spaces; a longer result only makes
        // the builder grow.
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            // A space goes before a capital that follows anything but a capital:
            // "MaskPaintingDemo" gives "Mask Painting Demo", while a run such as "ABTest" stays
            // whole. The test i > 0 comes first, so there is no leading space and name[i - 1] is
            // never read before the start; an empty name gives an empty text.
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }
}
