using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Logo;

/// <summary>A loader for another first scene (not in the logo scene): when the start windows end, it loads the level set in the scene.</summary>
public class LogoCompleteLoader : Component
{
    [Inject] private ILevelChanger _levelChanger = null!;

    /// <summary>Scene data.</summary>
    internal LogoController LogoController = null!;
    internal LevelId LevelId = LevelId.MainMenu;
    internal bool WithScreenLogo = true;

    /// <summary>Listens for the end of the sequence from the start.</summary>
    protected override void Awake() => LogoController.OnEnd += EndHandler;

    private void EndHandler()
    {
        LogoController.OnEnd -= EndHandler;
        if (WithScreenLogo) _levelChanger.StartLoadLevel(LevelId, withLoadScreen: true);
    }
}
