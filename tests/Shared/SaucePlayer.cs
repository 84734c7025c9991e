using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Sauce;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// Plays the sauce level on the headless host as a child does: each ingredient of the set dragged
/// into the pan and its steps played (a jar's lid rubbed off, a fruit squeezed at each tap, the
/// pours watched), then the pan stirred in bursts until the sauce is done, then a wait for the
/// pour. Fails (HostCheckException) when a step does not come in time.
/// </summary>
public sealed class SaucePlayer(HeadlessHost host)
{
    public const float StepSeconds = 8f;
    public const int MaxAsksPerIngridient = 12;
    /// <summary>One rub of a lid runs this far each way (world units), in this many ticks.</summary>
    public const float RubReach = 1f;
    public const int RubTicks = 6;
    public const int RubStrokes = 8;

    public HeadlessHost Host { get; } = host;
    public Scene Scene => Host.World.Scenes.Active;

    public SauceCookingController Level => Scene.First<SauceCookingController>() ?? throw new HostCheckException($"No sauce level in {Scene.Name}");
    public SauceMixingStage Mixing => Find(SauceCookingScene.MixingStageName).GetComponent<SauceMixingStage>()
        ?? throw new HostCheckException("the mixing stage has no SauceMixingStage");
    public GameObject Pan => Find(SauceCookingScene.DragTargetName);

    /// <summary>Drags one ingredient into the pan and plays what its steps ask until its chain has ended.</summary>
    public void PutIntoPan(CookingSet set, CookingIngridient ingridient)
    {
        Host.Drag(ingridient.GameObject, Pan);
        for (int asks = 0; ; asks++)
        {
            Component? asked = null;
            Host.RunUntil(() => !set.Ingridients.Contains(ingridient) || (asked = Asked()) != null, StepSeconds,
                $"{ingridient.IngridientId} asking for a touch or in the pan");
            if (asked == null) return;
            if (asks == MaxAsksPerIngridient) throw new HostCheckException($"{ingridient.IngridientId} still asks after {asks} touches");
            if (asked is RollingCanCap lid) Rub(lid);
            else Host.Tap(asked.GameObject);
        }
    }

    /// <summary>What a step waits for now: a jar lid to rub, or a squeeze button (a jar step takes its jar out of the ingredient, so the whole scene is looked at).</summary>
    private Component? Asked()
    {
        // Looked up once: the set's lids and buttons never change.
        _lids ??= Scene.All<RollingCanCap>();
        _buttons ??= Scene.All<AbstractExtendedButton>();
        foreach (var lid in _lids)
            if (lid.GameObject.ActiveInHierarchy && lid.Collider is { Enabled: true } && lid.Progress <= 1f) return lid;
        foreach (var button in _buttons)
            if (button.GameObject.ActiveInHierarchy && button.GameObject.Name == SauceCookingSets.SqueezeButtonName) return button;
        return null;
    }

    private List<RollingCanCap>? _lids;
    private List<AbstractExtendedButton>? _buttons;

    /// <summary>Presses the lid and rubs it left and right.</summary>
    private void Rub(RollingCanCap lid)
    {
        var at = lid.Transform.Position;
        var path = new List<Vector3> { at };
        for (int i = 0; i < RubStrokes; i++) path.Add(at + new Vector3(i % 2 == 0 ? RubReach : -RubReach, 0f, 0f));
        Host.DragPathWorld(path, RubTicks);
    }

    /// <summary>Every ingredient of the set goes into the pan, in set order.</summary>
    public void CollectAll()
    {
        Host.RunUntil(() => Level.CookingSet != null || Level.CurrentStage != null, 2f, "the sauce set laid out");
        while (Level.CookingSet is { } set && set.Ingridients.Count > 0)
        {
            PutIntoPan(set, set.Ingridients[0]);
            // The others are taken again a moment after a chain ends.
            Host.StepSeconds(CookingSet.DelayEnableOtherItems + 0.1f);
        }
    }

    public void StirToEnd(float burst = DoughPlayer.DefaultBurst, float pause = DoughPlayer.DefaultPause) =>
        Stirring.StirToEnd(Host, Mixing.MixingGameplay, burst, pause, DoughPlayer.StirInside, DoughPlayer.StirStep);

    /// <summary>The whole level: the set, stirring, then the pour until the level's stages have ended.</summary>
    public void Play()
    {
        CollectAll();
        StirToEnd();
        Host.RunUntil(() => Level.StagesEnded, 12f, "the pour ended");
    }

    private GameObject Find(string name) => Scene.Find(name) ?? throw new HostCheckException($"No object named {name} in {Scene.Name}");
}
