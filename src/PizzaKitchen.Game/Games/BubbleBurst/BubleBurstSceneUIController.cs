using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Games.BubbleBurst;

/// <summary>Bubble burst's interface: the pop progress bar; its icon, when the scene is given one.</summary>
public sealed class BubleBurstSceneUIController : AbstractSceneUiController
{
    // Scene data.
    public BubleBurstProgressBar ProgressBar { get; internal set; } = null!;

    protected override ICrosspromoIconButton? CrosspromoIconButton => IconButton;
    public override bool CrosspromoIconNeedToShow() => true;
}
