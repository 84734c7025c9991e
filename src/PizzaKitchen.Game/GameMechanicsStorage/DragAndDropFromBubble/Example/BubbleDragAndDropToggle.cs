using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>An on/off button of the settings panel: a tap flips it; a tick shows while on, a cross while off.</summary>
public sealed class BubbleDragAndDropToggle : AbstractButton
{
    // Scene data.
    internal GameObject On = null!;
    internal GameObject Off = null!;

    private bool _isOn;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            On.SetActive(value);
            Off.SetActive(!value);
        }
    }

    protected override void ButtonAction() => IsOn = !IsOn;
}
