using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.Buttons;

/// <summary>A button that loads a level through the level changer.</summary>
public class LevelChangerButton : AbstractButton
{
    [Inject] private ILevelChanger _levelCanger = null!;

    /// <summary>The level to load (scene data).</summary>
    public LevelId LevelId { get; set; }

    public bool WithLoadScreen { get; set; } = true;

    protected ILevelChanger LevelChanger => _levelCanger;

    protected override void ButtonAction() => LoadLevel();

    /// <summary>Asks the level changer for the level.</summary>
    protected virtual void LoadLevel() => _levelCanger.StartLoadLevel(LevelId, WithLoadScreen);
}
