/*
 * Plays a swipe hint as one tween sequence that moves this object along the path, with the hand
 * fading in before and out after. The trail renderer sits on the same object, so it draws the
 * stroke as the object moves. SwypeTutorialObject calls Show and Hide.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>The swiping hand and/or trail: along the path from the start, again and again.</summary>
public class SwypeTutor : AbstractTutor<SwypeTutorialObjectSettings>
{
    public const float FadeInTime = 0.4f;
    public const float PathTime = 0.8f;
    public const float Pause = 0.2f;
    public const float HideTime = 0.2f;

    /// <summary>The trail behind the hand (scene data).</summary>
    public TrailRenderer? Trail { get; internal set; }

    public override void Show(SwypeTutorialObjectSettings settings)
    {
        base.Show(settings);
        Tween?.Kill();
        Transform.Position = AtOwnDepth(settings.StartPos);
        bool hand = settings.Type.HasFlag(SwypeTutorialType.Hand);
        // Cleared after the jump to the start, so no streak from the old position remains.
        Trail?.Clear();
        if (Trail != null) Trail.Emitting = Trail.Visible = settings.Type.HasFlag(SwypeTutorialType.Trail);

        var sequence = World.Tweens.Sequence().SetTarget(this);
        if (hand) sequence.Append(SetVisualAlpha(1f, FadeInTime)).AppendInterval(Pause);
        sequence.Append(Transform.PathTo([.. settings.Path.Select(AtOwnDepth)], PathTime, PathType.CatmullRom).SetEase(settings.EaseType)).AppendInterval(Pause);
        // One pass with the hand takes 0.4 + 0.2 + 0.8 + 0.2 + 0.4 + 0.2 = 2.2 s, without it 0.8 +
        // 0.2 = 1 s.
        if (hand) sequence.Append(SetVisualAlpha(0f, FadeInTime)).AppendCallback(() => Trail?.Clear()).AppendInterval(Pause);
        Tween = Repeat(sequence, settings);
    }

    public override void Hide()
    {
        base.Hide();
        Tween = SetVisualAlpha(0f, HideTime);
        if (Trail != null) Trail.Emitting = Trail.Visible = false;
    }
}
