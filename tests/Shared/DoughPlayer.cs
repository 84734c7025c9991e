using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// Plays the dough level on the headless host as a child does: each ingredient still on the table
/// dragged into the bowl (waiting for its pour to end), then the bowl stirred in bursts until the
/// mix is done, then a wait for the tip-out. Fails (HostCheckException) when a step does not come in time.
/// </summary>
public sealed class DoughPlayer(HeadlessHost host)
{
    public const float PourSeconds = 6f;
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

    /// <summary>Drags one ingredient into the bowl and waits until its chain has ended.</summary>
    public void PutIntoBowl(CookingIngridient ingridient)
    {
        Host.Drag(ingridient.GameObject, Bowl);
        Host.RunUntil(() => !Collection.Ingridients.Contains(ingridient), PourSeconds, $"{ingridient.IngridientId} poured");
    }

    /// <summary>Every ingredient still on the table goes into the bowl, in scene order.</summary>
    public void CollectAll()
    {
        Host.RunUntil(() => Collection.IsActiveAndEnabled || Collection.IsCompleted, 2f, "the collection stage running");
        while (!Collection.IsCompleted && Collection.Ingridients.Count > 0) PutIntoBowl(Collection.Ingridients[0]);
    }

    /// <summary>Stirs the bowl in bursts (the finger lifted between them) until the mix has used its time; a burst stops early when it has.</summary>
    public void StirToEnd(float burst = DefaultBurst, float pause = DefaultPause)
    {
        var gameplay = Mixing.MixingGameplay;
        Host.RunUntil(() => gameplay.Funnel.IsInited, 2f, "the mix ready");
        var radii = new Vector2(gameplay.Width, gameplay.Height) * (StirInside / 2f);
        float turn = StirStep / MathF.Min(radii.X, radii.Y);
        int bursts = 0;
        while (gameplay.Funnel.IsInited)
        {
            if (++bursts > 100) throw new HostCheckException("the mix did not finish after 100 bursts of stirring");
            Stirring.Stir(Host, gameplay.Transform.Position, burst, radii, turn, eachTick: () => gameplay.Funnel.IsInited);
            Host.StepSeconds(pause);
        }
    }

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
