using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>An on/off button of the settings panel: a tap flips it; a tick shows while on, a cross while off.</summary>
public sealed class BubbleDragAndDropToggle : AbstractButton
{
    // Scene data.
    internal GameObject _on = null!;
    internal GameObject _off = null!;

    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            _on.SetActive(value);
            _off.SetActive(!value);
        }
    }

    protected override void ButtonAction() => IsOn = !IsOn;
}
