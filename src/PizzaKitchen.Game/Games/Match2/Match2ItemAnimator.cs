using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Games.Match2;

/// <summary>
/// The clips of an item view, driven by triggers and a bool as an animator is: "hide" shrinks the
/// picture away, "reset" ends what runs (the picture stays hidden until the view is taken again),
/// "fall" squashes it as it lands, and while "shake" is on it wobbles to show the hinted group.
/// </summary>
public sealed class Match2ItemAnimator : Component
{
    public const string Hide = "hide", Reset = "reset", Fall = "fall", Shake = "shake";
    public const float HideTime = 0.75f;
    public const float FallTime = 0.25f;
    public static readonly Vector3 FallSquash = new(1.12f, 0.86f, 1f);
    public const float ShakeDegrees = 9f, ShakeHalfPeriod = 0.12f;

    // Scene data: the picture the clips move.
    internal Transform Picture = null!;

    private Tween? _clip;
    private bool _shaking;

    public bool IsShaking => _shaking;

    /// <summary>A view taken from its pool shows its picture at rest.</summary>
    protected override void OnEnable()
    {
        Stop();
        Picture.LocalScale = Vector3.One;
        Picture.EulerAngles = Vector3.Zero;
    }

    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case Hide:
                Stop();
                _clip = Picture.ScaleTo(0f, HideTime).SetEase(Ease.InBack).SetTarget(this);
                break;
            case Reset:
                Stop();
                break;
            case Fall:
                if (_shaking) return;
                Stop();
                Picture.LocalScale = Vector3.One;
                _clip = World.Tweens.Sequence().SetTarget(this)
                    .Append(Picture.ScaleTo(FallSquash, FallTime / 2f).SetEase(Ease.OutQuad))
                    .Append(Picture.ScaleTo(Vector3.One, FallTime / 2f).SetEase(Ease.OutBack));
                break;
        }
    }

    public void SetBool(string name, bool value)
    {
        if (name != Shake || value == _shaking) return;
        _shaking = value;
        Stop();
        Picture.EulerAngles = Vector3.Zero;
        if (!value) return;
        Picture.EulerAngles = new Vector3(0f, 0f, -ShakeDegrees);
        _clip = Picture.LocalRotateTo(new Vector3(0f, 0f, ShakeDegrees), ShakeHalfPeriod).SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    private void Stop()
    {
        _clip?.Kill();
        _clip = null;
        if (!_shaking && Picture != null) Picture.EulerAngles = Vector3.Zero;
    }
}
