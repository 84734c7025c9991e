using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Serving;

/// <summary>The bubble over a character asking for a slice: it pops in and, once the slice comes, shrinks away.</summary>
public sealed class GetterFriendBubble : Component
{
    public const float ScaleTime = 1f;

    private Tween? _scaleTween;

    public void Show()
    {
        GameObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        _scaleTween?.Kill();
        _scaleTween = Transform.ScaleTo(Vector3.One, ScaleTime).SetEase(Ease.OutBack);
    }

    public void Hide()
    {
        _scaleTween?.Kill();
        _scaleTween = Transform.ScaleTo(Vector3.Zero, ScaleTime).SetEase(Ease.InBack).OnComplete(() =>
        {
            GameObject.SetActive(false);
            _scaleTween = null;
        });
    }
}
