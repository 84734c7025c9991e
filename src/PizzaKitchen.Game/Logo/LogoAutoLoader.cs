using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Logo;

/// <summary>Starts the start windows when the scene starts, and loads the main menu behind the load screen when they end.</summary>
public class LogoAutoLoader : Component
{
    [Inject] private ILevelChanger _levelChanger = null!;

    /// <summary>Scene data: the sequence.</summary>
    internal LogoController LogoController = null!;

    /// <summary>Starts the sequence with the scene (the game runs at its fixed 60 ticks, so there is no frame rate to set).</summary>
    protected override void Start()
    {
        LogoController.OnEnd += EndHandler;
        LogoController.ShowNextWindow(null);
    }

    private void EndHandler()
    {
        LogoController.OnEnd -= EndHandler;
        _levelChanger.StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);
    }
}
