using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>
/// The exit confirmation's question, fitted to where it is asked: in a level it asks about going
/// back to the menu; in the menu itself (where yes would lead) it asks about leaving the game.
/// </summary>
public class ConfirmExitQuestion : LocalizationLabel
{
    [Inject] private ILevelChanger _levelChanger = null!;

    // Scene data.
    internal string QuitKey = "";
    internal LevelId ExitLevel;

    /// <summary>Picks the question for the scene, then shows it as any label does.</summary>
    public override void Refresh(string languageCode)
    {
        if (_levelChanger.CurrentLevel == ExitLevel && QuitKey.Length > 0) Key = QuitKey;
        base.Refresh(languageCode);
    }
}
