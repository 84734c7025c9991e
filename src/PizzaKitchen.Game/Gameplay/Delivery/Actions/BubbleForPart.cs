/*
 * Scales the bubble on two levels: Show and Hide act on the root, which also carries the offered
 * part, while ShowBubble and HideBubble act on the picture alone. BaseConstructor uses the second
 * pair to shrink the picture while a part is held and bring it back when the part flies home.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Gameplay.Delivery.Actions;

/// <summary>The bubble pinned to the screen that offers the bridge's next part.</summary>
public sealed class BubbleForPart : Component
{
    public const string ShowSfxKey = "s_Gameplay.VantoRacing.ShowItemBubble";

    [Inject] private SoundManager _sndManager = null!;

    // Scene data.
    internal Transform Sprite = null!;
    internal Transform? Slot;
    internal float BubbleShowSize = 1.3f;

    private Tween? _showHideTween;

    public Transform Picture => Sprite;

    /// <summary>The bubble picture starts shrunk away.</summary>
    protected override void Awake() => Sprite.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);

    public void Show(float time)
    {
        _sndManager.PlaySfx(ShowSfxKey);
        Transform.ScaleTo(BubbleShowSize, time);
    }

    public void Hide(float time) => Transform.ScaleTo(0f, time);

    public void ShowBubble(float time)
    {
        // The previous picture tween is stopped first, so that opening and closing never pull the
        // same scale in opposite directions.
        _showHideTween?.Kill();
        _showHideTween = Sprite.ScaleTo(BubbleShowSize, time);
    }

    public void HideBubble(float time)
    {
        _showHideTween?.Kill();
        _showHideTween = Sprite.ScaleTo(0f, time);
    }
}
