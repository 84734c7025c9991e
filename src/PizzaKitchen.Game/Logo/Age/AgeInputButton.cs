using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Logo.Age;

/// <summary>A digit of the age pad.</summary>
public class AgeInputButton : AbstractButton
{
    /// <summary>Scene data.</summary>
    internal AgeInputView AgeInputView = null!;
    internal int Number;

    public int Digit => Number;

    protected override void ButtonAction() => AgeInputView.PickNumber(Number);
}
