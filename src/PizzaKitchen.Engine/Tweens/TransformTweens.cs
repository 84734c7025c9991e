using System.Numerics;

namespace PizzaKitchen.Engine.Tweens;

/// <summary>
/// Tween shortcuts on transforms. Each targets the transform, so destroying its object kills the
/// tween and <see cref="TweenManager.Kill"/> on the transform stops them all. A new tween does not
/// stop an older one on the same transform: kill first when replacing a motion.
/// </summary>
public static class TransformTweens
{
    // --- Position ----------------------------------------------------------------------------

    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 position, float duration) =>
        Of(t).To(() => t.Position, v => t.Position = v, position, duration).SetTarget(t);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 localPosition, float duration) =>
        Of(t).To(() => t.LocalPosition, v => t.LocalPosition = v, localPosition, duration).SetTarget(t);

    public static Tweener<float> MoveX(this Transform t, float x, float duration) =>
        Of(t).To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> MoveY(this Transform t, float y, float duration) =>
        Of(t).To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    public static Tweener<float> MoveZ(this Transform t, float z, float duration) =>
        Of(t).To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, z, duration).SetTarget(t);

    public static Tweener<float> LocalMoveX(this Transform t, float x, float duration) =>
        Of(t).To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> LocalMoveY(this Transform t, float y, float duration) =>
        Of(t).To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    /// <summary>Moves by an offset in world space from wherever the transform is when the tween starts.</summary>
    public static Tweener<Vector3> MoveBy(this Transform t, Vector3 offset, float duration) => t.MoveTo(offset, duration).SetRelative();
    public static Tweener<float> MoveByX(this Transform t, float offset, float duration) => t.MoveX(offset, duration).SetRelative();
    public static Tweener<float> MoveByY(this Transform t, float offset, float duration) => t.MoveY(offset, duration).SetRelative();
    public static Tweener<float> MoveByZ(this Transform t, float offset, float duration) => t.MoveZ(offset, duration).SetRelative();
    public static Tweener<Vector3> LocalMoveBy(this Transform t, Vector3 offset, float duration) => t.LocalMoveTo(offset, duration).SetRelative();

    // --- Scale (local) -------------------------------------------------------------------------

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Of(t).To(() => t.LocalScale, v => t.LocalScale = v, scale, duration).SetTarget(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, float uniformScale, float duration) =>
        t.ScaleTo(new Vector3(uniformScale), duration);

    public static Tweener<float> ScaleX(this Transform t, float x, float duration) =>
        Of(t).To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> ScaleY(this Transform t, float y, float duration) =>
        Of(t).To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration).SetTarget(t);

    // --- Rotation (Euler degrees) ----------------------------------------------------------

    /// <summary>
    /// Turns the world Euler angles to <paramref name="euler"/>. By default it goes through the values
    /// as given (0 to 360 is a full turn); <see cref="RotateMode.Shortest"/> takes the short way.
    /// </summary>
    public static Tweener<Vector3> RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Linear) =>
        Rotate(t, () => t.EulerAngles, v => t.EulerAngles = v, euler, duration, mode);

    public static Tweener<Vector3> LocalRotateTo(this Transform t, Vector3 localEuler, float duration, RotateMode mode = RotateMode.Linear) =>
        Rotate(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, localEuler, duration, mode);

    /// <summary>Turns the local Euler angles by an offset from wherever they are at the start.</summary>
    public static Tweener<Vector3> LocalRotateBy(this Transform t, Vector3 eulerOffset, float duration) =>
        t.LocalRotateTo(eulerOffset, duration).SetRelative();

    private static Tweener<Vector3> Rotate(Transform t, Func<Vector3> getter, Action<Vector3> setter, Vector3 euler, float duration, RotateMode mode)
    {
        var tween = Of(t).To(getter, setter, euler, duration).SetTarget(t);
        if (mode == RotateMode.Shortest)
        {
            // The end is fixed from the start angles once they are known.
            tween.OnStart(() =>
            {
                if (tween.Relative) return;
                var from = tween.StartValue;
                tween.ChangeEndValue(new Vector3(
                    from.X + Mathf.DeltaAngle(from.X, euler.X),
                    from.Y + Mathf.DeltaAngle(from.Y, euler.Y),
                    from.Z + Mathf.DeltaAngle(from.Z, euler.Z)));
            });
        }
        return tween;
    }

    // --- Punch and shake (local values) --------------------------------------------------------

    /// <summary>Swings the local position towards <paramref name="punch"/> and back to where it was.</summary>
    public static VibrationTween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Of(t).Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    public static VibrationTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Of(t).Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Swings the local Euler angles by <paramref name="punch"/> degrees and back.</summary>
    public static VibrationTween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Of(t).Punch(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Shakes the local position within <paramref name="strength"/> per axis and ends where it was.</summary>
    public static VibrationTween ShakePosition(this Transform t, Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Of(t).Shake(() => t.LocalPosition, v => t.LocalPosition = v, strength, duration, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Shakes in the screen plane (x and y) only, so the depth is left alone.</summary>
    public static VibrationTween ShakePosition(this Transform t, float strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakePosition(new Vector3(strength, strength, 0f), duration, vibrato, randomness, fadeOut);

    public static VibrationTween ShakeRotation(this Transform t, Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Of(t).Shake(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, strength, duration, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>Shakes the rotation about z (the screen plane) by up to <paramref name="degrees"/>.</summary>
    public static VibrationTween ShakeRotation(this Transform t, float degrees, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakeRotation(new Vector3(0f, 0f, degrees), duration, vibrato, randomness, fadeOut);

    public static VibrationTween ShakeScale(this Transform t, Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Of(t).Shake(() => t.LocalScale, v => t.LocalScale = v, strength, duration, vibrato, randomness, fadeOut).SetTarget(t);

    public static VibrationTween ShakeScale(this Transform t, float strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakeScale(new Vector3(strength, strength, 0f), duration, vibrato, randomness, fadeOut);

    // --- Paths ---------------------------------------------------------------------------------

    /// <summary>Moves through the world-space waypoints from the position at the start.</summary>
    public static PathTween PathTo(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear) =>
        Of(t).Path(() => t.Position, v => t.Position = v, waypoints, duration, type).SetTarget(t);

    public static PathTween LocalPathTo(this Transform t, Vector3[] waypoints, float duration, PathType type = PathType.Linear) =>
        Of(t).Path(() => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, type).SetTarget(t);

    /// <summary>Kills the top-level tweens targeting this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Of(t).Kill(t, complete);

    private static TweenManager Of(Transform t) => t.GameObject.World.Tweens;
}

/// <summary>Colour shortcuts for sprites, shapes and labels; the colourable component is the target.</summary>
public static class ColorableTweens
{
    public static Tweener<Color> ColorTo(this IColorable c, Color color, float duration) =>
        Of(c).To(() => c.Color, v => c.Color = v, color, duration).SetTarget(c);

    /// <summary>Tweens only the alpha; the colour channels stay free for other tweens.</summary>
    public static Tweener<float> FadeTo(this IColorable c, float alpha, float duration) =>
        Of(c).To(() => c.Color.A, v => c.Color = c.Color.WithAlpha(v), alpha, duration).SetTarget(c);

    private static TweenManager Of(IColorable c) => c is Component { IsAttached: true } component
        ? component.World.Tweens
        : throw new ArgumentException("Colour shortcuts need a colourable component attached to an object; use world.Tweens.To for other values.", nameof(c));
}
