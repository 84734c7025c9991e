using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Ui.Scroll;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Selection;

/// <summary>A button that moves its scroll area on while it is held.</summary>
public class PizzaSelectorScrollBar : AbstractButton
{
    private bool _isHold;

    // Scene data.
    public ScrollArea? Scroll { get; set; }
    /// <summary>Scroll units per second while held.</summary>
    public float Multipiller { get; set; } = 1f;

    public bool IsHold => _isHold;

    /// <summary>Starts moving the area.</summary>
    protected override void ButtonPressed()
    {
        base.ButtonPressed();
        _isHold = true;
    }

    /// <summary>Stops moving the area.</summary>
    protected override void ButtonAction()
    {
        base.ButtonAction();
        _isHold = false;
    }

    protected override void Update()
    {
        if (_isHold && Scroll != null) Scroll.Value += Multipiller * Time.DeltaTime;
    }
}
