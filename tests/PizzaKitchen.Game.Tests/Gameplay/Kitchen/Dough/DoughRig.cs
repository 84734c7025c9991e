using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Dough;

/// <summary>
/// The real game composed headless, the cycle's pizza chosen on an empty scene, then the dough
/// level loaded through the level changer as the cycle would; with its player and the log's warnings.
/// </summary>
public sealed class DoughRig : IDisposable
{
    public DoughRig(PizzaId pizza = PizzaId.Margarita, string? resourceRoot = null)
    {
        Run = new GameRig(TemplateScene.SceneName, host: new HeadlessHostOptions { ResourceRoot = resourceRoot },
            beforeStart: w => w.Scenes.Register(TemplateScene.SceneName, new TemplateScene()));
        World.Log.OnEntry += e => Warnings.Add(e.Message);
        Cycle.CurrentCycle.SelectedPizzaId = pizza;
        Run.Resolve<LevelChanger>().StartLoadLevel(LevelId.DoughCooking, withLoadScreen: false);
        Run.RunUntil(() => Scene.First<DoughCooking>() is { CurrentStage: not null }, seconds: 3f, "the dough level running");
        Player = new DoughPlayer(Host);
    }

    public GameRig Run { get; }
    public World World => Run.World;
    public HeadlessHost Host => Run.Host;
    public Scene Scene => Run.Scene;
    public CycleController Cycle => Run.Container.Resolve<CycleController>();
    public DoughPlayer Player { get; }
    public List<string> Warnings { get; } = new();

    public DoughCollectionStage Collection => Player.Collection;
    public DoughMixingStage Mixing => Player.Mixing;

    /// <summary>The scene's ingredient of that id, whether still wanted or put away.</summary>
    public CookingIngridient Ingridient(IngridientId id) =>
        Run.Find(DoughCookingScene.IngridientPrefix + id).GetComponent<CookingIngridient>()!;

    public void Dispose() => Run.Dispose();
}
