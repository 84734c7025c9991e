using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Logo;

/// <summary>Accepts the age typed in the text field; off it is half seen and takes no touch.</summary>
public class ButtonAcceptAge : AbstractButton
{
    public const float OffAlpha = 0.5f;

    /// <summary>Scene data.</summary>
    internal WindowVerifyAge Window = null!;
    internal UniversalSprite Sprite = null!;

    public bool IsOn { get; private set; }

    public void SetState(bool state)
    {
        IsOn = state;
        SetColliderState(state);
        Sprite.Color = Sprite.Color.WithAlpha(state ? 1f : OffAlpha);
    }

    protected override void ButtonAction() => Window.Complete();
}
