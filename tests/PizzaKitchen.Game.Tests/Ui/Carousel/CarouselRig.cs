/*
 * Runs the carousel scene on a headless host and turns world positions along the row into screen
 * touches. The constructor starts the game, finds the demo and subscribes the records that tests
 * compare. Down, Up and Swipe queue touches and step the game so that they take effect, and Settle
 * then steps until the row is at rest. Disposing the rig disposes the game it started.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Ui.Carousel;
using PizzaKitchen.Game.Ui.Scroll;

namespace PizzaKitchen.Game.Tests.Ui.Carousel;

/// <summary>The game started at the carousel scene, with touches given in world units along the row.</summary>
public sealed class CarouselRig : IDisposable
{
    /// <summary>
    /// Filled by ScrollArea events raised after the constructor has subscribed, so what happens
    /// during the first step is not in them.
    /// </summary>
    public readonly List<int> PageChanges = new();
    public readonly List<int> PinCompletes = new();
    public int Scrolls;

    public CarouselRig(HeadlessHostOptions? host = null)
    {
        // The scene must be registered before the game starts, because it is also the scene the
        // game starts in.
        Run = new GameRig(CarouselScene.SceneName, host: host, beforeStart: CarouselScene.Register);
        // This step lets the demo's Start run. Until then Demo.Paged is null, and reading Area
        // below would fail.
        Run.Step();
        Demo = Run.Find("Carousel").GetComponent<CarouselDemo>()!;
        Area.OnPageChanged += PageChanges.Add;
        Area.OnPinToPageComplete += PinCompletes.Add;
        Paged.OnScroll += () => Scrolls++;
    }

    public GameRig Run { get; }
    public HeadlessHost Host => Run.Host;
    public CarouselDemo Demo { get; }
    public PagedScrollArea Paged => Demo.Paged;
    public ScrollArea Area => Demo.Area;
    public Transform Content => Area.ContentContainer!;
    public float ContentX => Content.LocalPosition.X;
    public IReadOnlyList<BaseForm> Forms => Demo.Forms;

    /// <summary>
    /// The default height of 4.5 lies between the top of the card buttons (8 high, so 4) and the
    /// top of the row's surface (10 high, so 5).
    /// </summary>
    public Vector2 Screen(float x, float y = CarouselScene.AboveCardsY) => Host.ScreenPointOf(new Vector3(x, y, 0f));

    public void Down(float x, float y = CarouselScene.AboveCardsY) { Host.PointerDown(Screen(x, y)); Host.Step(); }

    public void Up(float x, float y = CarouselScene.AboveCardsY) { Host.PointerUp(Screen(x, y)); Host.Step(); }

    /// <summary>Down at <paramref name="from"/>, even moves to <paramref name="to"/> over <paramref name="ticks"/>, held still <paramref name="hold"/> ticks, up.</summary>
    public void Swipe(float from, float to, int ticks, int hold = 0, float y = CarouselScene.AboveCardsY, Action? beforeUp = null)
    {
        Down(from, y);
        for (int i = 1; i <= ticks; i++)
        {
            // Move i covers i / ticks of the way, so the last one lands exactly on the end point.
            // From 0 to -9.5 in 20 ticks is 0.475 units a tick.
            Host.PointerMove(Screen(from + (to - from) * i / ticks, y));
            Host.Step();
        }
        // With a hold of 0 the release follows the last move directly and counts as a moving
        // finger. A hold of 2 lets the finger come to rest first.
        Host.Step(hold);
        beforeUp?.Invoke();
        Up(to, y);
    }

    /// <summary>Steps until nothing moves the row any more.</summary>
    public void Settle() => Run.RunUntil(() => !Area.IsDragging && !Area.IsSwiping && !Area.IsPinning && !Paged.IsMoving, 5f);

    public void Dispose() => Run.Dispose();
}
