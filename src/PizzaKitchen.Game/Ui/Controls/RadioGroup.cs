using PizzaKitchen.Engine;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Ui.Controls;

/// <summary>Radio buttons with an integer value: the index of the picked button.</summary>
public sealed class RadioGroup : Component
{
    private int _value;
    private RadioButton? _activeRadioButton;

    /// <summary>Raised with the value after a button (or none) was picked through <see cref="PickRadioButton"/>.</summary>
    public event Action<int> OnValueChanged = delegate { };

    /// <summary>The buttons in index order (scene data).</summary>
    public List<RadioButton> RadioButtons { get; } = new();

    /// <summary>The picked index; as scene data, the index picked when the group is created.</summary>
    public int Value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>Tells every button its group, then picks the initial value.</summary>
    protected override void Awake()
    {
        foreach (var button in RadioButtons) button.RadioGroup = this;
        PickValue(_value);
    }

    /// <summary>Deselects the current button; an index out of range leaves none picked and the value as it was.</summary>
    public void PickValue(int index)
    {
        _activeRadioButton?.Deactivate();
        _activeRadioButton = null;
        if (index < 0 || index >= RadioButtons.Count) return;
        _activeRadioButton = RadioButtons[index];
        _activeRadioButton.Activate();
        _value = index;
    }

    /// <summary>Picks a button of this group (none deselects all) and raises the change; a stranger is ignored.</summary>
    public void PickRadioButton(RadioButton? button)
    {
        if (button == null) PickValue(-1);
        else if (RadioButtons.IndexOf(button) is var index and >= 0) PickValue(index);
        else return;
        OnValueChanged(_value);
    }

    public RadioButton? GetCurrentButton() => _activeRadioButton;

    public T? GetCurrentButton<T>() where T : RadioButton => _activeRadioButton as T;
}
