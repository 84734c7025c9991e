using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Carousel;
using PizzaKitchen.Game.Ui.Scroll;

namespace PizzaKitchen.Game.Tests.Ui.Carousel;

/// <summary>
/// A carousel as a selection page puts it together: a fixed-scroll paged area with a row of five
/// plain cards 15.5 apart, the focuser and the culler ticking every frame, and card clicks going
/// through the focuser. The menu's cards take the place of <see cref="PlainForm"/>.
/// </summary>
public sealed class CarouselScene : SceneBuilder
{
    public const string SceneName = "CarouselDemo";
    public const float Spacing = 15.5f;
    public const int CardCount = 5;
    /// <summary>Wide enough to show the centred card and both neighbours.</summary>
    public const float CameraSize = 12f;
    /// <summary>The area's touch surface: the whole row, a little taller than the cards.</summary>
    public static readonly Vector2 RowSize = new(80f, 10f);
    /// <summary>A height on the row above the cards' buttons, where a touch only reaches the area.</summary>
    public const float AboveCardsY = 4.5f;
    private static readonly Color Background = new(0.98f, 0.9f, 0.74f);

    public static void Register(World world) => world.Scenes.Register(SceneName, new CarouselScene());

    public override void Build(SceneRoot root)
    {
        var parts = SceneSkeleton.Build<TemplateSceneInstaller, TemplateSceneController, TemplateSceneUiController>(root, Background);
        parts.Camera.OrthographicSize = CameraSize;

        var areaObject = root.Add("ScrollArea");
        areaObject.AddComponent<BoxCollider>().Size = RowSize;
        var background = areaObject.AddComponent<TouchItem>();
        background.PressFromChildren = true;
        var content = areaObject.AddChild("Content");
        var area = areaObject.AddComponent<ScrollArea>();
        area.ContentContainer = content.Transform;
        area.BackgroundUIItem = background;
        area.UseFixedScroll = true;
        // One card wide, so the last card can be centred as well.
        area.VisibleAreaLength = Spacing;
        areaObject.AddComponent<PagedScrollArea>();

        root.Add("Carousel").AddComponent<CarouselDemo>();
    }
}

/// <summary>A card with nothing but its play button.</summary>
public sealed class PlainForm : BaseForm
{
    public static readonly Vector2 ButtonSize = new(8f, 8f);
    public readonly List<string> Focus = new();

    public static readonly Template Template = new("PlainForm", root =>
    {
        var form = root.AddComponent<PlainForm>();
        var button = root.AddChild("Play", new Vector3(0f, 0f, -1f));
        button.AddComponent<BoxCollider>().Size = ButtonSize;
        button.AddComponent<TouchItem>();
        form.ButtonPlay = button.AddComponent<AbstractExtendedButton>();
    });

    protected override void FocusAnimation(bool state, float time) => Focus.Add($"{state}:{time}");
}

/// <summary>What a selection page does with its carousel, with a record of focus changes and choices.</summary>
public sealed class CarouselDemo : Component
{
    [Inject] private DiContainer _container = null!;

    public readonly List<BaseForm> Forms = new();
    public readonly PageFormBuilder Builder = new();
    public readonly PageScrollFocuser Focuser = new();
    public readonly PageVisCuller Culler = new();
    public readonly List<int> Focused = new();
    public readonly List<int> Selected = new();

    public static IReadOnlyList<FriendId> Content { get; } = Enum.GetValues<FriendId>().Take(CarouselScene.CardCount).ToArray();

    public PagedScrollArea Paged { get; private set; } = null!;
    public ScrollArea Area => Paged.ScrollableArea;

    protected override void Start()
    {
        Paged = World.Scenes.Active.Find("ScrollArea")!.GetComponent<PagedScrollArea>()!;
        BuildForms();
        Focuser.Init(Forms, Focused.Add);
        Culler.Init(Forms);
    }

    public void BuildForms() => Builder.BuildForms(Forms, PlainForm.Template, Area.ContentContainer!, _container,
        FormClicked, Content, Paged, new Vector3(CarouselScene.Spacing, 0f, 0f));

    protected override void Update()
    {
        Focuser.Tick();
        Culler.Tick();
    }

    private void FormClicked(int index) => Focuser.CheckFormClick(Paged, index, Selected.Add);
}
