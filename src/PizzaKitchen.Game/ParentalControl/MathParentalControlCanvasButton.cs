using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>An answer button of the arithmetic gate (not used by the bound gate).</summary>
public class MathParentalControlCanvasButton : AbstractButton
{
    [Inject(Optional = true)] private MathParentalControl? _parentalControl = null;

    /// <summary>Scene data: the answer it gives.</summary>
    internal int Answer;

    protected override void ButtonAction() => _parentalControl?.PickNumber(Answer);
}
