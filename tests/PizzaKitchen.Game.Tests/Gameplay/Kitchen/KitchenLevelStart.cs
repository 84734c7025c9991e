using PizzaKitchen.Engine;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen;

/// <summary>The real game headless, the pizza chosen on an empty scene, then a kitchen level loaded as the cycle would.</summary>
internal static class KitchenLevelStart
{
    public static GameRig Start(LevelId level, PizzaId pizza, Func<Scene, bool> ready, string what)
    {
        var run = new GameRig(TemplateScene.SceneName, beforeStart: w => w.Scenes.Register(TemplateScene.SceneName, new TemplateScene()));
        run.Resolve<CycleController>().CurrentCycle.SelectedPizzaId = pizza;
        run.Resolve<LevelChanger>().StartLoadLevel(level, withLoadScreen: false);
        run.RunUntil(() => ready(run.Scene), seconds: 3f, what);
        return run;
    }
}
