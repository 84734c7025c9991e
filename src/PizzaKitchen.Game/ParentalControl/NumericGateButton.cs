using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.ParentalControl;

/// <summary>A button of the numeric gate's popup that follows the answers while it is enabled.</summary>
public abstract class NumericGateButton : AbstractButton
{
    [Inject] private NumericParentalControl _parentalControl = null!;

    protected NumericParentalControl ParentalControl => _parentalControl;

    /// <summary>Listens for answers; an override keeps calling the base.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        _parentalControl.OnParentalControlResult += ResultHandler;
    }

    /// <summary>Stops listening; an override keeps calling the base.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _parentalControl.OnParentalControlResult -= ResultHandler;
    }

    /// <summary>An answer was given (true: right).</summary>
    protected abstract void ResultHandler(bool result);
}
