using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.App.Scenes;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Gathering;
using PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Tests.Content;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Gameplay.Gathering;

/// <summary>
/// The real game composed on the shipped resources, with every sound the food collection and the
/// reactions use in the catalogue (a key the catalogue lacks is added on its own clip, or on a
/// stand-in clip), optionally a changed pizza catalogue; then the food collection level loaded for
/// a chosen pizza. Every sound that starts is written down with its tick.
/// </summary>
public sealed class FoodRig : IDisposable
{
    private const string VoiceStandIn = "v_Common.Praise.1";
    private const string SfxStandIn = "s_Common.Tap";
    public const float LoadSeconds = 6f;

    public static readonly IReadOnlyList<string> LevelSfx =
        [FoodCollectionController.PickUpSfxKey, FoodCollectionController.PushItemSfxKey, FoodCollectionController.FailedItemPushSfxKey];

    /// <summary>The nine reaction keys.</summary>
    public static readonly IReadOnlyList<string> ReactionKeys =
        [.. Enumerable.Range(1, 5).Select(i => $"v_Common.Reaction.Right.{i}"), .. Enumerable.Range(1, 4).Select(i => $"v_Common.Reaction.Wrong.{i}")];

    private readonly ResourceOverlay _overlay;

    /// <param name="pizzas">Changes the shipped pizza catalogue (its JSON array) before the game starts.</param>
    /// <param name="beforeLoad">Runs on the composed game before the level loads (ads off, a template registered).</param>
    public FoodRig(PizzaId pizza = PizzaId.Hawaiian, Action<JArray>? pizzas = null, Action<GameRig>? beforeLoad = null,
        Action<World>? beforeStart = null, string? dataFolder = null, bool load = true)
    {
        var tables = new List<(string, string?)> { ("Sounds/SoundsConfig", Catalogue()) };
        if (pizzas != null)
        {
            var array = JArray.Parse(ResourceOverlay.Shipped("PizzaConfig"));
            pizzas(array);
            tables.Add(("Configs/PizzaConfig", array.ToString()));
        }
        _overlay = new ResourceOverlay(tables.ToArray());
        Run = new GameRig(TemplateScene.SceneName, dataFolder, new HeadlessHostOptions { ResourceRoot = _overlay.Root },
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

    /// <summary>The shipped catalogue with every key of the level and the reactions present.</summary>
    private static string Catalogue()
    {
        var array = JArray.Parse(ResourceOverlay.ShippedAt("Sounds/SoundsConfig"));
        var known = array.Select(e => (string?)e["SoundId"]).ToHashSet();
        var keys = new List<string>(FoodCollectionScene.StartVoices.Concat(FoodCollectionScene.TutorVoices).Concat(LevelSfx))
        {
            FoodCollectionController.HalfCompletedVoiceKey,
        };
        keys.AddRange(Enum.GetNames<IngridientId>().Select(n => FoodCollectionController.PickUpIngridientVoiceKeyPrefix + n));
        keys.AddRange(ReactionKeys);
        foreach (var key in keys.Where(k => !known.Contains(k)))
        {
            bool voice = key.StartsWith("v_", StringComparison.Ordinal);
            var folder = voice ? "Sounds/Voices/ru/" : "Sounds/Sfx/";
            var own = voice ? $"Sounds/Voices/en/{key}.ogg" : $"{folder}{key}.ogg";
            var clip = File.Exists(Path.Combine(ContentFolders.Output, own)) ? key : voice ? VoiceStandIn : SfxStandIn;
            array.Add(new JObject
            {
                ["SoundId"] = key,
                ["Volume"] = 1.0,
                ["ClipResourcesPath"] = folder + clip,
                ["ClipAssetBundlePath"] = null,
                ["_scenes"] = new JArray(Enum.GetNames<LevelId>()),
            });
        }
        return array.ToString();
    }

    public void Dispose()
    {
        Run.Dispose();
        _overlay.Dispose();
    }
}
