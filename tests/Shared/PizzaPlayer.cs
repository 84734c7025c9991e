using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;
using PizzaKitchen.Game.Games.PointsConnection;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// Plays the pizza level on the headless host as a child does: the dough rolled with a finger run up
/// and down the table beside the pin, the sauce spread by a tap on its bowl (or by carrying it round
/// over the pizza), each topping put on the pizza (a can's dots traced round its lid), then the oven
/// watched or its fire tapped, and the boxing waited for. Fails (HostCheckException) when a step
/// does not come in time.
/// </summary>
public sealed class PizzaPlayer(HeadlessHost host)
{
    public const float StepSeconds = 12f;
    /// <summary>The finger runs up and down here, clear of the pin and of every touchable thing.</summary>
    public const float RollX = -6.2f;
    public const int RollTicksPerStroke = 12;
    public const int TraceTicksPerDot = 5;
    public const int MaxAsksPerTopping = 4;
    /// <summary>Carried round over the pizza, the brush keeps this far from its middle.</summary>
    public const float CarryRadius = 0.6f;
    public const float CarryTurnPerTick = 0.08f;

    public HeadlessHost Host { get; } = host;
    public Scene Scene => Host.World.Scenes.Active;

    public PizzaCookingController Level => Scene.First<PizzaCookingController>() ?? throw new HostCheckException($"No pizza level in {Scene.Name}");
    public DoughtRollingStage Rolling => Part<DoughtRollingStage>(PizzaCookingScene.RollingStageName);
    public SauceFillingStage Sauce => Part<SauceFillingStage>(PizzaCookingScene.SauceStageName);
    public BlankFillingStage Filling => Part<BlankFillingStage>(PizzaCookingScene.FillingStageName);
    public PizzaBakingStage Baking => Part<PizzaBakingStage>(PizzaCookingScene.BakingStageName);

    /// <summary>Waits for the pin to land.</summary>
    public void WaitForPin() =>
        Host.RunUntil(() => Rolling.RollingPin.IsActiveGameplay, DoughtRollingStage.AwakeAnimationTime + 1f, "the pin landed");

    /// <summary>Runs the finger up and down beside the pin until the dough is rolled out.</summary>
    public void Roll()
    {
        WaitForPin();
        var dough = Rolling.RollingDought;
        for (int strokes = 0; !dough.IsCompleted; strokes++)
        {
            if (strokes > 40) throw new HostCheckException($"the dough is still not rolled out after {strokes} strokes");
            Host.DragPathWorld([new(RollX, -3.2f, 0f), new(RollX, 0.8f, 0f), new(RollX, -3.2f, 0f)], RollTicksPerStroke);
        }
        Host.RunUntil(() => Rolling.IsCompleted, StepSeconds, "the pin thrown off");
    }

    /// <summary>Waits until the sauce bowl stands ready beside the pizza.</summary>
    public SauceBowl WaitForBowl()
    {
        SauceBowl? bowl = null;
        Host.RunUntil(() => (bowl = Sauce.SauceBowl) is { } b && b.DragBowl.DragState == Game.Gameplay.Core.Drag.DragStateId.Idle
            && b.Picture.LocalScale.X > 0.99f, StepSeconds, "the sauce bowl ready");
        return bowl!;
    }

    /// <summary>A tap on the bowl, which goes over the pizza and spreads by itself.</summary>
    public void SpreadSauceByTap()
    {
        Host.Tap(WaitForBowl().DragBowl.GameObject);
        Host.RunUntil(() => Sauce.IsCompleted, StepSeconds, "the sauce spread");
    }

    /// <summary>Carries the bowl so its brush circles the pizza's middle until the pizza is covered.</summary>
    public void SpreadSauceByDrag()
    {
        var bowl = WaitForBowl();
        var centre = Level.PizzaBlank!.Transform.Position;
        var offset = -bowl.FillingOffset;
        Vector2 At(int tick) => Host.ScreenPointOf(new Vector3(centre.X + offset.X + CarryRadius * MathF.Sin(tick * CarryTurnPerTick),
            centre.Y + offset.Y + CarryRadius * MathF.Cos(tick * CarryTurnPerTick), 0f));
        Host.PointerDown(Host.ScreenPointOf(bowl.DragBowl.GameObject));
        Host.Step();
        int ticks = GameTime.SecondsToTicks(StepSeconds);
        for (int i = 0; i < ticks && !bowl.IsFilling; i++)
        {
            Host.PointerMove(At(i));
            Host.Step();
        }
        Host.PointerUp(At(ticks));
        Host.RunUntil(() => Sauce.IsCompleted, StepSeconds, "the sauce spread");
    }

    /// <summary>Drags one topping onto the pizza and plays what its steps ask until its chain has ended.</summary>
    public void PutOnPizza(CookingSet set, CookingIngridient topping)
    {
        Host.Drag(topping.GameObject, Find(PizzaCookingScene.DragTargetName));
        for (int asks = 0; ; asks++)
        {
            PointsConnectionSet? dots = null;
            Host.RunUntil(() => !set.Ingridients.Contains(topping) || (dots = AskedDots()) != null, StepSeconds,
                $"{topping.IngridientId} asking for its dots or on the pizza");
            if (dots == null) return;
            if (asks == MaxAsksPerTopping) throw new HostCheckException($"{topping.IngridientId} still asks after {asks} tracings");
            Trace(dots);
        }
    }

    /// <summary>A can's dots once they wait for the finger (the can step takes its can out of the topping, so the whole scene is looked at).</summary>
    private PointsConnectionSet? AskedDots()
    {
        _dots ??= Scene.All<PointsConnectionSet>();
        foreach (var dots in _dots)
            if (dots.GameObject.ActiveInHierarchy && dots.IsStrokingActive && !dots.IsComplete) return dots;
        return null;
    }

    private List<PointsConnectionSet>? _dots;

    /// <summary>Traces the dots in order and back to the first.</summary>
    public void Trace(PointsConnectionSet dots)
    {
        var path = dots.Segments.Select(s => s.Transform.Position).ToList();
        path.Add(path[0]);
        Host.DragPathWorld(path, TraceTicksPerDot);
    }

    /// <summary>Every topping goes on the pizza, in set order.</summary>
    public void FillAll()
    {
        Host.RunUntil(() => Filling.CookingSet != null || Filling.IsCompleted, StepSeconds, "the toppings laid out");
        while (Filling.CookingSet is { } set && set.Ingridients.Count > 0)
        {
            var topping = set.Ingridients[0];
            Host.RunUntil(() => topping.DragItem!.IsEnabled && topping.Transform.LocalScale.X > 0.99f, 3f, $"{topping.IngridientId} can be taken");
            PutOnPizza(set, topping);
            Host.StepSeconds(CookingSet.DelayEnableOtherItems + 0.1f);
        }
    }

    /// <summary>Waits until the oven bakes and its fire button shows.</summary>
    public OvenBaker WaitForOven()
    {
        Host.RunUntil(() => Baking.OvenBaker.BakingActive, StepSeconds + 4f, "the pizza baking");
        return Baking.OvenBaker;
    }

    /// <summary>Taps the fire button <paramref name="taps"/> times, one tap every two ticks.</summary>
    public void TapFire(int taps)
    {
        var button = Find(PizzaCookingScene.AddFireButtonName);
        for (int i = 0; i < taps && button.ActiveInHierarchy; i++) Host.Tap(button);
    }

    /// <summary>The whole level: rolling, the sauce by a tap, the toppings, the baking watched, until the stages have ended.</summary>
    public void Play()
    {
        Roll();
        SpreadSauceByTap();
        FillAll();
        WaitForOven();
        Host.RunUntil(() => Level.StagesEnded, OvenBaker.BakingMaxTime + 8f, "the pizza baked and boxed");
    }

    private T Part<T>(string name) where T : Component =>
        Find(name).GetComponent<T>() ?? throw new HostCheckException($"{name} has no {typeof(T).Name}");

    private GameObject Find(string name) => Scene.Find(name) ?? throw new HostCheckException($"No object named {name} in {Scene.Name}");
}
