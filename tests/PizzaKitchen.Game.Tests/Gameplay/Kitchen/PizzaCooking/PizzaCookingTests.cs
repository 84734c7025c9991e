using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.PizzaCooking;

public class PizzaCookingTests
{
    private const float Tick = 1f / 60f;

    /// <summary>The real game headless, the pizza chosen on an empty scene, then the pizza level loaded as the cycle would.</summary>
    internal sealed class PizzaRig : IDisposable
    {
        public PizzaRig(PizzaId pizza)
        {
            Run = new GameRig(TemplateScene.SceneName, beforeStart: w => w.Scenes.Register(TemplateScene.SceneName, new TemplateScene()));
            Run.Resolve<CycleController>().CurrentCycle.SelectedPizzaId = pizza;
            Run.Resolve<LevelChanger>().StartLoadLevel(LevelId.PizzaCooking, withLoadScreen: false);
            Run.RunUntil(() => Run.Scene.First<PizzaCookingController>() is { PizzaBlank: not null }, seconds: 3f, "the pizza level up");
            Player = new PizzaPlayer(Run.Host);
        }

        public GameRig Run { get; }
        public HeadlessHost Host => Run.Host;
        public PizzaPlayer Player { get; }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Sanity_the_whole_level_plays()
    {
        using var rig = new PizzaRig(PizzaId.Hawaiian);
        rig.Player.Play();
        rig.Host.AssertNoErrors();
    }
}
