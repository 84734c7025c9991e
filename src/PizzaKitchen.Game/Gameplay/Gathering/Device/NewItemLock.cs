using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Gathering.Device;

/// <summary>The lock over a new ingredient's slot: it shakes, its shackle lifts and it fades away, leaving the icon.</summary>
public class NewItemLock : Component
{
    public const float UnlockDelay = 0.75f;
    public const float ShakeTime = 1f;
    public const float ShakeDegrees = 30f;
    public const int ShakeVibrato = 4;
    public const float ShakeRandomness = 60f;
    public const float LiftDelay = 0.5f;
    public const float LiftY = 1f;
    public const float LiftTime = 0.5f;
    public const float FadeTime = 0.5f;

    private Sequence? _unlock;

    // Scene data.
    /// <summary>The shackle, which lifts when the lock opens.</summary>
    internal Transform UpPart = null!;
    internal List<SpriteRenderer> Sprites = new();

    /// <summary>Closed at once: opaque, the shackle down.</summary>
    public void Refresh()
    {
        _unlock?.Kill();
        _unlock = null;
        Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        foreach (var sprite in Sprites)
        {
            World.Tweens.Kill(sprite);
            sprite.SetAlpha(1f);
        }
        UpPart.LocalPosition = UpPart.LocalPosition with { Y = 0f };
    }

    /// <summary>After a moment the lock shakes, then its shackle lifts and it fades; the object stays active.</summary>
    public void PlayUnlockAnimation()
    {
        _unlock?.Kill();
        _unlock = World.Tweens.Sequence()
            .AppendInterval(UnlockDelay)
            .Append(Transform.ShakeRotation(ShakeDegrees, ShakeTime, ShakeVibrato, ShakeRandomness, fadeOut: true))
            .AppendInterval(LiftDelay)
            .Append(UpPart.LocalMoveY(LiftY, LiftTime))
            .AppendCallback(FadeOut);
        _unlock.SetTarget(Transform);
    }

    private void FadeOut()
    {
        foreach (var sprite in Sprites) sprite.SetAlpha(0f, FadeTime);
    }
}
