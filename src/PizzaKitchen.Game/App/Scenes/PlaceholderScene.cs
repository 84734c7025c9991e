using System.Numerics;
using System.Text;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>
/// The way through the levels while they are placeholders: Logo, MainMenu, then every cycle level in
/// action order, and back to the menu at the end.
/// </summary>
public static class PlaceholderRoad
{
    public static LevelId Next(LevelId level) => level switch
    {
        LevelId.Logo => LevelId.MainMenu,
        LevelId.MainMenu => LevelId.FoodCollection,
        LevelId.FoodCollection => LevelId.DoughCooking,
        LevelId.DoughCooking => LevelId.StuffHarvesting,
        LevelId.StuffHarvesting => LevelId.SauceCooking,
        LevelId.SauceCooking => LevelId.PizzaCooking,
        LevelId.PizzaCooking => LevelId.ClientHunting,
        LevelId.ClientHunting => LevelId.VantoRacing,
        LevelId.VantoRacing => LevelId.PizzaServing,
        _ => LevelId.MainMenu,
    };
}

public sealed class PlaceholderSceneInstaller : BaseSceneInstaller;

/// <summary>The controller of a placeholder level: knows its level and moves on to the next one.</summary>
public class PlaceholderSceneController : AbstractSceneController
{
    public LevelId Level { get; internal set; }
    public LevelId NextLevel => PlaceholderRoad.Next(Level);

    /// <summary>Asks the level changer for the next level, behind the load screen.</summary>
    public void GoNext() => LevelChanger.StartLoadLevel(NextLevel, withLoadScreen: true);

    public override void BackButtonAction() => World.Log.Info($"Back button click in {Level}");
}

public sealed class PlaceholderSceneUiController : AbstractSceneUiController
{
    protected override ICrosspromoIconButton? CrosspromoIconButton => null;
    public override bool CrosspromoIconNeedToShow() => false;
}

/// <summary>
/// A button made of a shape and a label with a box collider: a press that starts and ends on it
/// clicks. Hit-tests through the cameras top first, so a screen over it (the load screen) takes the tap.
/// </summary>
public sealed class PlaceholderNextButton : Component
{
    // The scene's controller, whatever its concrete kind (the Logo has its own).
    [Inject] private AbstractSceneController _controller = null!;
    [Inject] private SoundManager _soundManager = null!;
    internal BoxCollider Collider = null!;
    private int _finger = -1;
    private Tween? _idle;

    public const float PressedScale = 0.92f;
    public const float BreatheScale = 1.05f;
    public const float BreatheSeconds = 0.9f;
    public const string ClickSound = "ui_click";

    public int Clicks { get; private set; }

    protected override void OnEnable() =>
        _idle = Transform.ScaleTo(BreatheScale, BreatheSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

    protected override void OnDisable()
    {
        _idle?.Kill();
        _idle = null;
    }

    protected override void Update()
    {
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && _finger < 0 && Hits(touch.Position))
            {
                _finger = touch.FingerId;
                _idle?.Pause();
                Transform.LocalScale = new Vector3(PressedScale, PressedScale, 1f);
            }
            else if (touch.FingerId == _finger && !touch.IsDown)
            {
                _finger = -1;
                Transform.LocalScale = Vector3.One;
                _idle?.Restart();
                if (touch.Phase == TouchPhase.Ended && Hits(touch.Position)) Click();
            }
        }
    }

    private bool Hits(Vector2 screen) => World.Physics.RaycastFromScreen(screen, out var hit) && hit.Collider == Collider;

    private void Click()
    {
        Clicks++;
        _soundManager.PlaySfx(ClickSound);
        if (_controller is PlaceholderSceneController placeholder) placeholder.GoNext();
    }
}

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
    private static readonly Vector2 ButtonSize = new(4.4f, 1.4f);
    private const float ButtonCorner = 0.5f;
    private static readonly Color ButtonColor = new(0.98f, 0.42f, 0.24f);
    private static readonly Color ButtonEdge = new(0.7f, 0.22f, 0.1f);
    private static readonly Color ButtonTextColor = Color.White;
    private const float ButtonFontSize = 80f;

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
    private static readonly Color DefaultBackground = new(1f, 0.9f, 0.7f);

    public LevelId Level { get; } = level;

    protected virtual string Title => SplitWords(Level.ToString());
    protected virtual string Subtitle => "Coming soon: this level is a placeholder";
    protected virtual string ButtonText => Level == LevelId.MainMenu ? "Play" : "Next";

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
        Label(button.AddChild("Label", new Vector3(0f, 0f, -0.1f)), ButtonText, ButtonFontSize, ButtonSize, ButtonTextColor);
        var next = button.AddComponent<PlaceholderNextButton>();
        next.Collider = button.AddComponent<BoxCollider>();
        next.Collider.Size = ButtonSize;
        return parts;
    }

    private static void Label(GameObject go, string text, float fontSize, Vector2 rect, Color color) =>
        go.AddCenteredLabel(text, fontSize, rect, color);

    /// <summary>"FoodCollection" reads "Food Collection".</summary>
    public static string SplitWords(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }
}
