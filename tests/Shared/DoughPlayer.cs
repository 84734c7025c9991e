using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// Plays the dough level on the headless host as a child does: each ingredient still on the table
/// dragged into the bowl and its steps played (a swipe down over each egg, a swipe along each
/// sachet's cut line, the pours watched), then the bowl stirred in bursts until the mix is done,
/// then a wait for the tip-out. Fails (HostCheckException) when a step does not come in time.
/// </summary>
public sealed class DoughPlayer(HeadlessHost host)
{
    /// <summary>The longest a step of an ingredient takes to ask for a swipe or to end.</summary>
    public const float StepSeconds = 8f;
    /// <summary>A swipe runs this far across the screen (virtual pixels), well past the buttons' minimum.</summary>
    public const float SwypeLength = 220f;
    public const int MaxSwypesPerIngridient = 6;
    public const float DefaultBurst = 2.5f;
    public const float DefaultPause = 1f;
    /// <summary>The finger stays this far inside the spoon's oval and moves at least this much a tick.</summary>
    public const float StirInside = 0.85f;
    public const float StirStep = 0.15f;

    public HeadlessHost Host { get; } = host;
    public Scene Scene => Host.World.Scenes.Active;

    public DoughCollectionStage Collection => Part<DoughCollectionStage>(DoughCookingScene.CollectionStageName);
    public DoughMixingStage Mixing => Part<DoughMixingStage>(DoughCookingScene.MixingStageName);
    public DoughCooking Level => Scene.First<DoughCooking>() ?? throw new HostCheckException($"No dough level in {Scene.Name}");
    public GameObject Bowl => Find(DoughCookingScene.DragTargetName);

    /// <summary>Drags one ingredient into the bowl, makes each swipe its steps ask for, and waits until its chain has ended.</summary>
    public void PutIntoBowl(CookingIngridient ingridient)
    {
        Host.Drag(ingridient.GameObject, Bowl);
        for (int swipes = 0; ; swipes++)
        {
            ButtonSwype? asked = null;
            Host.RunUntil(() => !Collection.Ingridients.Contains(ingridient) || (asked = AskedSwype()) != null, StepSeconds,
                $"{ingridient.IngridientId} asking for a swipe or in the bowl");
            if (asked == null) return;
            if (swipes == MaxSwypesPerIngridient) throw new HostCheckException($"{ingridient.IngridientId} still asks for a swipe after {swipes}");
            SwipeAlong(asked);
        }
    }

    /// <summary>The swipe area a step shows now (an egg's or a sachet's), if any.</summary>
    public ButtonSwype? AskedSwype()
    {
        // Looked up once: the scene's swipe areas never change, and the benchmark counts what each tick allocates.
        _swypes ??= Scene.All<ButtonSwype>();
        foreach (var button in _swypes)
            if (button.GameObject.ActiveInHierarchy && button.Collider is { Enabled: true }) return button;
        return null;
    }

    private List<ButtonSwype>? _swypes;

    /// <summary>A swipe from the area's middle the way it asks.</summary>
    public void SwipeAlong(ButtonSwype button)
    {
        var from = Host.ScreenPointOf(button.Transform.Position);
        var way = button.SwypeAngle switch
        {
            SwypeAngleId.Up => new Vector2(0f, -1f),
            SwypeAngleId.Down => new Vector2(0f, 1f),
            SwypeAngleId.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        Host.Swipe(from - way * SwypeLength / 2f, from + way * SwypeLength / 2f);
    }

    /// <summary>Every ingredient still on the table goes into the bowl, in scene order.</summary>
    public void CollectAll()
    {
        Host.RunUntil(() => Collection.IsActiveAndEnabled || Collection.IsCompleted, 2f, "the collection stage running");
        while (!Collection.IsCompleted && Collection.Ingridients.Count > 0) PutIntoBowl(Collection.Ingridients[0]);
    }

    /// <summary>Stirs the bowl in bursts (the finger lifted between them) until the mix has used its time; a burst stops early when it has.</summary>
    public void StirToEnd(float burst = DefaultBurst, float pause = DefaultPause) =>
        Stirring.StirToEnd(Host, Mixing.MixingGameplay, burst, pause, StirInside, StirStep);

    /// <summary>The whole level: collection, stirring, then the tip-out until the level's stages have ended.</summary>
    public void Play()
    {
        CollectAll();
        StirToEnd();
        Host.RunUntil(() => Level.StagesEnded, 12f, "the tip-out ended");
    }

    private T Part<T>(string name) where T : Component =>
        Find(name).GetComponent<T>() ?? throw new HostCheckException($"{name} has no {typeof(T).Name}");

    private GameObject Find(string name) => Scene.Find(name) ?? throw new HostCheckException($"No object named {name} in {Scene.Name}");
}
