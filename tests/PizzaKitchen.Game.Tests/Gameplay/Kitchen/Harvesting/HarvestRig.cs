using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The real game composed headless, the cycle's pizza chosen on an empty scene, then the harvesting
/// level loaded through the level changer as the cycle would; with its player.
/// </summary>
public sealed class HarvestRig : IDisposable
{
    public HarvestRig(PizzaId pizza, Action<GameRig>? beforeLoad = null, string? resourceRoot = null, Action<World>? beforeStart = null)
    {
        Run = new GameRig(TemplateScene.SceneName, host: new HeadlessHostOptions { ResourceRoot = resourceRoot }, beforeStart: w =>
        {
            w.Scenes.Register(TemplateScene.SceneName, new TemplateScene());
            beforeStart?.Invoke(w);
        });
        Cycle.CurrentCycle.SelectedPizzaId = pizza;
        beforeLoad?.Invoke(Run);
        Load();
        Player = new HarvestPlayer(Run.Host);
    }

    /// <summary>Loads the level (again) as the cycle would, and waits for its set.</summary>
    public void Load()
    {
        var old = Run.Scene.First<StuffHarvestingController>();
        Run.Resolve<LevelChanger>().StartLoadLevel(LevelId.StuffHarvesting, withLoadScreen: false);
        Run.RunUntil(() => Run.Scene.First<StuffHarvestingController>() is { CookingSet: not null } level && level != old, seconds: 3f, "the harvesting set laid out");
    }

    public GameRig Run { get; }
    public HeadlessHost Host => Run.Host;
    public HarvestPlayer Player { get; }
    public StuffHarvestingController Level => Player.Level;
    public HarvestingToolSet ToolSet => Level.ToolSet;
    public CookingSet Set => Level.CookingSet!;
    public CycleController Cycle => Run.Container.Resolve<CycleController>();

    public CookingIngridient Ingridient(IngridientId id) => Set.Ingridients.First(i => i.IngridientId == id);

    /// <summary>The step of that kind in the topping's chain.</summary>
    public T Step<T>(IngridientId id) where T : BaseHarvestingGamePlay =>
        Run.Find(StuffHarvestingSets.IngridientPrefix + id).GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>Drops a topping on the board and waits until its step of that kind runs.</summary>
    public T Start<T>(IngridientId id) where T : BaseHarvestingGamePlay
    {
        var ingridient = Ingridient(id);
        Host.Drag(Host.ScreenPointOf(ingridient.GameObject), Host.ScreenPointOf(ToolSet.DragTarget.Position));
        var step = Step<T>(id);
        return step;
    }

    public void Dispose() => Run.Dispose();
}
