using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.Animators;

/// <summary>Swings to and fro about its rest angle for ever, as a bell rings.</summary>
public class SwingingItem : Component
{
    public const float SwingTime = 0.6f;

    /// <summary>Scene data: degrees to each side.</summary>
    internal float Swing = 10f;

    /// <summary>Starts swinging.</summary>
    protected override void Start()
    {
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -Swing);
        Transform.LocalRotateTo(new Vector3(0f, 0f, Swing), SwingTime).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
