/*
 * Turns a click into a load request for the level changer's own current level.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Buttons;

/// <summary>A button that loads the current scene again.</summary>
public sealed class LevelChangerReloadSceneButton : AbstractButton
{
    [Inject] private ILevelChanger _levelCanger = null!;

    public bool WithLoadScreen { get; set; } = true;

    /// <summary>
    /// The level is read at click time, so the button needs no level id.
    /// </summary>
    protected override void ButtonAction() => _levelCanger.StartLoadLevel(_levelCanger.CurrentLevel, WithLoadScreen);
}
