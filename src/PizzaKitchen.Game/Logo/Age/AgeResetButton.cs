namespace PizzaKitchen.Game.Logo.Age;

/// <summary>Empties the age on the pad; on while there is something to empty.</summary>
public class AgeResetButton : AgeStateButton
{
    /// <summary>Scene data.</summary>
    internal AgeInputView AgeInputView = null!;

    /// <summary>Follows the value while enabled; an override keeps calling the base.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        AgeInputView.OnValueChanged += ValueChanged;
        ValueChanged();
    }

    /// <summary>Stops following; an override keeps calling the base.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        AgeInputView.OnValueChanged -= ValueChanged;
    }

    protected override void ButtonAction() => AgeInputView.Reset();

    private void ValueChanged() => SetState(!AgeInputView.IsEmpty);
}
