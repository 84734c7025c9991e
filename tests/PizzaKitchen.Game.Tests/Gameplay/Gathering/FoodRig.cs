using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Gathering;
using PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Gameplay.Gathering;

/// <summary>
/// The real game composed on the shipped resources (optionally with a changed pizza catalogue),
/// then the food collection level loaded for a chosen pizza. Every sound that starts is written
/// down with its tick.
/// </summary>
public sealed class FoodRig : IDisposable
{
    public const float LoadSeconds = 6f;

    private readonly ResourceOverlay? _overlay;

    /// <param name="pizzas">Changes the shipped pizza catalogue (its JSON array) before the game starts.</param>
    /// <param name="beforeLoad">Runs on the composed game before the level loads (ads off, a template registered).</param>
    public FoodRig(PizzaId pizza = PizzaId.Hawaiian, Action<JArray>? pizzas = null, Action<GameRig>? beforeLoad = null,
        Action<World>? beforeStart = null, string? dataFolder = null, bool load = true)
    {
        if (pizzas != null)
        {
            var array = JArray.Parse(ResourceOverlay.Shipped("PizzaConfig"));
            pizzas(array);
            _overlay = new ResourceOverlay("PizzaConfig", array.ToString());
        }
        Run = new GameRig(TemplateScene.SceneName, dataFolder, new HeadlessHostOptions { ResourceRoot = _overlay?.Root },
            beforeStart: w =>
            {
                w.Scenes.Register(TemplateScene.SceneName, new TemplateScene());
                beforeStart?.Invoke(w);
            });
        Sounds = Run.Container.InstantiateComponentOnNewObject<SoundLog>();
        Sounds.GameObject.DontDestroyOnLoad();
        Cycle.CurrentCycle.SelectedPizzaId = pizza;
        beforeLoad?.Invoke(Run);
        if (load) Load();
    }

    public GameRig Run { get; }
    public HeadlessHost Host => Run.Host;
    public World World => Run.World;
    public SoundLog Sounds { get; }
    public CycleController Cycle => Run.Container.Resolve<CycleController>();
    public LevelChanger Changer => Run.Container.Resolve<LevelChanger>();
    public DialogManager Dialogs => Run.Container.Resolve<DialogManager>();
    public ReactionController Reactions => Run.Container.Resolve<ReactionController>();
    public FoodCollectionController Level => Run.Scene.First<FoodCollectionController>()!;
    internal FoodCollectionPlayer Player => new(Host);

    /// <summary>Loads the level (no load screen) and steps until its first tick has run.</summary>
    public void Load()
    {
        Changer.StartLoadLevel(LevelId.FoodCollection, withLoadScreen: false);
        Run.RunUntil(() => Run.Scene.Name == nameof(LevelId.FoodCollection) && !Changer.IsLoadingStarted && Level is { Set: not null }, LoadSeconds);
        // The set is made in the level's first tick and starts in the next.
        Run.Step();
    }

    /// <summary>Steps until no voice plays.</summary>
    public void WaitForSilence(float seconds = 10f) =>
        Run.RunUntil(() => !Run.Container.Resolve<SoundManager>().IsPlayedGroup(SoundGroup.Voice), seconds);

    /// <summary>The voices started so far, in order.</summary>
    public List<string> Voices => Sounds.Started.Where(s => s.Key.StartsWith("v_", StringComparison.Ordinal)).Select(s => s.Key).ToList();

    public void Dispose()
    {
        Run.Dispose();
        _overlay?.Dispose();
    }
}
