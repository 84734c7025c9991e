using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Serving;

/// <summary>
/// The real game headless: the friend, the pizza and the cycle number chosen on an empty scene,
/// then the serving level loaded as the cycle would; the effects started are counted by key.
/// </summary>
public sealed class ServingRig : IDisposable
{
    /// <param name="afterBuild">Changes the built scene before it starts (scene data a test takes away).</param>
    public ServingRig(FriendId friend = FriendId.Wolfes, PizzaId pizza = PizzaId.Margarita, int cycleNumber = 0, GameRig? run = null,
        Action<SceneRoot>? afterBuild = null)
    {
        Run = run ?? EmptyScene();
        if (afterBuild != null)
            Run.World.Scenes.Register(nameof(LevelId.PizzaServing), root =>
            {
                new PizzaServingScene().Build(root);
                afterBuild(root);
            });
        Cycle = Run.Container.Resolve<CycleController>();
        Cycle.CurrentCycle.SelectedFriendId = friend;
        Cycle.CurrentCycle.SelectedPizzaId = pizza;
        Cycle.CycleNumber = cycleNumber;
        Sounds = Run.Container.Resolve<SoundManager>();
        Run.Container.Resolve<LevelChanger>().StartLoadLevel(LevelId.PizzaServing, withLoadScreen: false);
        Run.RunUntil(() => Run.Scene.Name == nameof(LevelId.PizzaServing) && Run.Scene.First<ServingGameController2>()?.CurrentStage != null,
            3f, "the serving level started");
        Player = new ServingPlayer(Run.Host);
        Run.World.OnTick += CountEffects;
    }

    /// <summary>The real game on an empty scene, where a test chooses the cycle before a level loads.</summary>
    public static GameRig EmptyScene(string? dataFolder = null) =>
        new(TemplateScene.SceneName, dataFolder, beforeStart: w => w.Scenes.Register(TemplateScene.SceneName, new TemplateScene()));

    public GameRig Run { get; }
    public HeadlessHost Host => Run.Host;
    public ServingPlayer Player { get; }
    public CycleController Cycle { get; }
    public SoundManager Sounds { get; }
    public ServingGameController2 Level => Player.Level;

    /// <summary>How many times each effect has started so far (a player of its key appearing).</summary>
    public Dictionary<string, int> Started { get; } = new();
    private readonly HashSet<(object Player, int Generation)> _seen = new();

    public int StartedCount(string key)
    {
        CountEffects();
        return Started.GetValueOrDefault(key);
    }

    private void CountEffects()
    {
        foreach (var player in Sounds.PlayersInUse)
        {
            if (!_seen.Add((player, player.Generation))) continue;
            var key = player.SoundKey;
            Started[key] = Started.GetValueOrDefault(key) + 1;
        }
    }

    /// <summary>Cuts the pizza and gives every character its slice; returns when the gift stage has begun.</summary>
    public void CutAndServe()
    {
        Player.Cut();
        Player.ServeAll();
        Host.RunUntil(() => Level.CurrentStage == Player.Gift, 6f, "the gift stage");
    }

    public void Dispose() => Run.Dispose();
}
