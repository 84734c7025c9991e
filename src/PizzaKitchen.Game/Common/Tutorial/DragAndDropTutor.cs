/*
 * Plays a drag hint as one tween sequence: the hand, if wanted, fades in and grips, this object
 * moves from start to target, then the hand lets go and fades. DragAndDropObject builds the
 * settings and calls Show and Hide. A carried copy needs no move of its own, since it hangs under
 * PhantomsParent, which the template places below this object.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>The dragging hand and/or translucent copy: from the start to the target, again and again.</summary>
public class DragAndDropTutor : AbstractTutor<DragAndDropObjectSettings>
{
    public const float FadeInTime = 0.4f;
    public const float GripScale = 0.9f;
    public const float GripTime = 0.2f;
    public const float Pause = 0.2f;
    public const float MoveTime = 0.8f;
    public const float PhantomAlpha = 0.5f;
    public const float PhantomFadeTime = 0.1f;
    public const float HideTime = 0.2f;

    private DragAndDropPhantom? _currentPhantom;

    /// <summary>Where a carried copy hangs from the hand (scene data).</summary>
    public Transform PhantomsParent { get; internal set; } = null!;

    public override void Show(DragAndDropObjectSettings settings)
    {
        base.Show(settings);
        _currentPhantom = settings.Phantom;
        Transform.Position = AtOwnDepth(settings.StartPos);
        bool hand = settings.Type.HasFlag(DragAndDropTutorialType.Hand);
        // Settings can bring a copy even for a hand-only hint, so the flag decides whether it is
        // carried.
        var phantom = settings.Type.HasFlag(DragAndDropTutorialType.Phantom) ? _currentPhantom : null;
        if (phantom != null)
        {
            phantom.SceneObject.Transform.SetParent(PhantomsParent, worldPositionStays: false);
            phantom.SceneObject.Transform.LocalPosition = Vector3.Zero;
        }

        Tween?.Kill();
        var sequence = World.Tweens.Sequence().SetTarget(this);
        // With the hand, the move starts after 0.4 + 0.2 + 0.2 = 0.8 s; without it, at once.
        if (hand) sequence.Append(SetVisualAlpha(1f, FadeInTime)).Append(VisualRoot.ScaleTo(GripScale, GripTime)).AppendInterval(Pause);
        if (phantom != null) sequence.AppendCallback(() => phantom.SetAlpha(PhantomAlpha, 0f));
        sequence.Append(Transform.MoveTo(AtOwnDepth(settings.TargetPos), MoveTime).SetEase(Ease.Linear));
        if (phantom != null) sequence.AppendCallback(() => phantom.SetAlpha(0f, PhantomFadeTime));
        // The fade starts from a callback, so the sequence ends without waiting for its 0.2 s.
        if (hand)
            sequence.AppendInterval(Pause).Append(VisualRoot.ScaleTo(1f, GripTime))
                .AppendCallback(() => SetVisualAlpha(0f, HideTime));
        Tween = Repeat(sequence, settings);
    }

    public override void Hide()
    {
        base.Hide();
        Tween = SetVisualAlpha(0f, HideTime);
        _currentPhantom?.SetAlpha(0f, HideTime);
    }
}
