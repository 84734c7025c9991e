using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Games.FruitSlice;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// Plays the harvesting level on the headless host as a child does: each topping of the set dragged
/// onto the board and its steps played (leaves dragged into the bowl, a swipe down for each slice,
/// the cheese rubbed over the grater, tails dragged to the trash box, bits tapped, thrown fruit
/// swiped through), until the chain has ended. Fails (HostCheckException) when a step does not come in time.
/// </summary>
public sealed class HarvestPlayer(HeadlessHost host)
{
    /// <summary>The longest a step takes to ask for a touch or to end (a fruit is thrown every 3.5 s).</summary>
    public const float StepSeconds = 10f;
    public const int MaxAsksPerIngridient = 60;
    /// <summary>A swipe runs this far across the screen (virtual pixels), past the chop area's minimum.</summary>
    public const float SwypeLength = 220f;
    /// <summary>One rub over the grater runs this far each way (world units), in this many ticks.</summary>
    public const float RubReach = 0.7f;
    public const int RubTicks = 4;
    public const int RubStrokes = 12;

    public HeadlessHost Host { get; } = host;
    public Scene Scene => Host.World.Scenes.Active;

    public StuffHarvestingController Level => Scene.First<StuffHarvestingController>() ?? throw new HostCheckException($"No harvesting level in {Scene.Name}");
    public HarvestingToolSet ToolSet => Level.ToolSet;

    /// <summary>Drags one topping onto the board and plays what its steps ask until its chain has ended.</summary>
    public void Harvest(CookingSet set, CookingIngridient ingridient)
    {
        Host.Drag(Host.ScreenPointOf(ingridient.GameObject), Host.ScreenPointOf(ToolSet.DragTarget.Position));
        for (int asks = 0; ; asks++)
        {
            Action? asked = null;
            Host.RunUntil(() => !set.Ingridients.Contains(ingridient) || (asked = Asked(ingridient)) != null, StepSeconds,
                $"{ingridient.IngridientId} asking for a touch or done");
            if (asked == null) return;
            if (asks == MaxAsksPerIngridient) throw new HostCheckException($"{ingridient.IngridientId} still asks after {asks} touches");
            asked();
        }
    }

    /// <summary>Every topping of the set, in set order, each once the others can be taken again.</summary>
    public void HarvestAll()
    {
        var set = Level.CookingSet ?? throw new HostCheckException("No harvesting set laid out");
        while (set.Ingridients.Count > 0)
        {
            var next = set.Ingridients[0];
            Host.RunUntil(() => next.DragItem is { IsEnabled: true, DragState: DragStateId.Idle }, 3f, $"{next.IngridientId} ready to be taken");
            Harvest(set, next);
        }
    }

    /// <summary>The whole level: every topping, then the wait for the level's end.</summary>
    public void Play()
    {
        HarvestAll();
        Host.RunUntil(() => Level.IsComplete, 5f, "the harvest complete");
    }

    /// <summary>What the running step of <paramref name="ingridient"/> waits for now, as the touch that answers it.</summary>
    public Action? Asked(CookingIngridient ingridient)
    {
        // Polled every tick, and the benchmark counts what a tick allocates: the looks are cached and
        // walked by index, and only a found touch makes its closure (in a method of its own, so the
        // captures are not made on every call).
        foreach (var step in Steps(ingridient))
        {
            if (!step.IsActiveAndEnabled) continue;
            switch (step)
            {
                case HarvestingGameplay tearing when FirstTouchable(tearing.PartsLeft) is { } part:
                    return DragAction(part, tearing.TargetPos);
                case ChoppingGameplay chopping when chopping.ButtonSwype is { } swype && swype.GameObject.ActiveInHierarchy && !chopping.ChoppingInProgress:
                    return SwipeDownAction(swype);
                case RaspingGameplay grating when grating.RaspingActive && ToolSet.Grater.Collider is { Enabled: true }:
                    return RubAction(grating);
                case StrawberryGameplay strawberry when FirstTouchable(strawberry.StrawBerryConstructor.TailsLeft) is { } tail:
                    return DragAction(tail, ToolSet.TrashBox.TrashPositionWp.Position);
                case TapsGameplay tapping when FirstBit(tapping.BitsLeft) is { } bit:
                    return TapAction(bit);
                case FruitSliceGameplay slicing when slicing.GameObject.ActiveInHierarchy && FlyingFruit(slicing) is { } fruit:
                    return SwipeThroughAction(fruit);
            }
        }
        return null;
    }

    private Action DragAction(DragItem item, Vector3 target) => () => DragTo(item, target);
    private Action SwipeDownAction(ButtonSwype swype) => () => SwipeDown(swype);
    private Action RubAction(RaspingGameplay grating) => () => Rub(grating);
    private Action TapAction(TapsObject bit) => () => Host.Tap(bit.GameObject);
    private Action SwipeThroughAction(FruitSliceBaseFruit fruit) => () => SwipeThrough(fruit.Transform.Position);

    private readonly Dictionary<CookingIngridient, BaseHarvestingGamePlay[]> _steps = new();
    private readonly Dictionary<FruitSliceGameplay, FruitSliceBaseFruit[]> _fruits = new();

    private BaseHarvestingGamePlay[] Steps(CookingIngridient ingridient)
    {
        if (!_steps.TryGetValue(ingridient, out var steps))
            _steps[ingridient] = steps = ingridient.GameObject.GetComponentsInChildren<BaseHarvestingGamePlay>(includeInactive: true).ToArray();
        return steps;
    }

    private static DragItem? FirstTouchable(IReadOnlyList<DragItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.DragState == DragStateId.Idle && item.Collider is { Enabled: true } && item.GameObject.ActiveInHierarchy) return item;
        }
        return null;
    }

    private static TapsObject? FirstBit(IReadOnlyList<TapsObject> bits)
    {
        for (int i = 0; i < bits.Count; i++)
            if (!bits[i].IsThrown && bits[i].TapButton.Collider is { Enabled: true }) return bits[i];
        return null;
    }

    /// <summary>A fruit high enough to be swiped; the pool's fruit are looked up once the launcher has made them.</summary>
    private FruitSliceBaseFruit? FlyingFruit(FruitSliceGameplay slicing)
    {
        if (!_fruits.TryGetValue(slicing, out var fruits))
            _fruits[slicing] = fruits = slicing.FruitLauncher.GameObject.GetComponentsInChildren<FruitSliceBaseFruit>(includeInactive: true).ToArray();
        foreach (var fruit in fruits)
            if (fruit.GameObject.ActiveInHierarchy && !fruit.IsCut && fruit.Transform.Position.Y > -2f) return fruit;
        return null;
    }

    public void DragTo(DragItem item, Vector3 target) => Host.Drag(Host.ScreenPointOf(item.GameObject), Host.ScreenPointOf(target));

    /// <summary>A swipe down through the chop area's middle.</summary>
    public void SwipeDown(ButtonSwype button)
    {
        var at = Host.ScreenPointOf(button.GameObject);
        Host.Swipe(at - new Vector2(0f, SwypeLength / 2f), at + new Vector2(0f, SwypeLength / 2f));
    }

    /// <summary>A swipe across a point, left to right.</summary>
    public void SwipeThrough(Vector3 world)
    {
        var at = Host.ScreenPointOf(world);
        Host.Swipe(at - new Vector2(SwypeLength / 2f, 0f), at + new Vector2(SwypeLength / 2f, 0f));
    }

    /// <summary>Takes the topping by its hold area, brings it onto the grater and rubs it up and down there.</summary>
    public void Rub(RaspingGameplay grating)
    {
        var grater = ToolSet.Grater.Transform.Position;
        var path = new List<Vector3> { grating.RaspingCheckButtonPress.Transform.Position, grater };
        for (int i = 0; i < RubStrokes; i++) path.Add(grater + new Vector3(0f, i % 2 == 0 ? RubReach : -RubReach, 0f));
        Host.DragPathWorld(path, RubTicks);
    }
}
