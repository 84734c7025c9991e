using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>The tapping hand: it fades in, presses twice, fades out, waits and does it again.</summary>
public class TapTutor : AbstractTutor<TapTutorialObjectSettings>
{
    public const float FadeTime = 0.4f;
    public const float PressScale = 0.9f;
    public const int PressLoops = 4;

    public override void Show(TapTutorialObjectSettings settings)
    {
        base.Show(settings);
        Transform.LocalScale = Vector3.One;
        SetPosition(settings.Position.X, settings.Position.Y, 0f);
        Tween?.Kill();
        var sequence = World.Tweens.Sequence().SetTarget(this)
            .Append(SetVisualAlpha(1f, FadeTime))
            .Append(VisualRoot.ScaleTo(PressScale, FadeTime).SetLoops(PressLoops, LoopType.Yoyo))
            .Append(SetVisualAlpha(0f, FadeTime));
        Tween = Repeat(sequence, settings);
    }

    public override void Hide()
    {
        base.Hide();
        Tween = SetVisualAlpha(0f, FadeTime);
    }

    /// <summary>Moves the hand to (x, y), keeping its own depth.</summary>
    public void SetPosition(float x, float y, float z) => Transform.Position = new Vector3(x, y, Transform.Position.Z);
}
