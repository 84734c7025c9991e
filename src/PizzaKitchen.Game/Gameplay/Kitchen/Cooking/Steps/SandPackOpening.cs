using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// Draws a pack's animator float "Blend" (0 closed, 1 cut open): the strip above the cut line lifts,
/// tilts and fades away, so the pack shows its open top.
/// </summary>
public sealed class SandPackOpening : Component
{
    public const string BlendParam = SandPackIngridient.AnimatorBlendParamName;
    public static readonly Vector3 OpenLift = new(0.35f, 0.45f, 0f);
    public const float OpenTilt = 25f;

    // Scene data.
    internal AnimationPlayer Animator = null!;
    /// <summary>The strip above the cut line, at its closed place.</summary>
    internal Transform Strip = null!;
    internal SpriteRenderer StripSprite = null!;

    private Vector3 _closedAt;

    /// <summary>Remembers the strip's closed place.</summary>
    protected override void Awake() => _closedAt = Strip.LocalPosition;

    /// <summary>Follows the animator's float, after the tweens of this tick.</summary>
    protected override void LateUpdate()
    {
        var blend = Math.Clamp(Animator.GetFloat(BlendParam), 0f, 1f);
        Strip.LocalPosition = _closedAt + OpenLift * blend;
        Strip.LocalEulerAngles = new Vector3(0f, 0f, -OpenTilt * blend);
        StripSprite.Color = StripSprite.Color.WithAlpha(1f - blend);
    }

    /// <summary>An animator with the pack's one float, for the scene to put on the pack.</summary>
    public static AnimatorController Controller() => new AnimatorController("SandPack").AddFloat(BlendParam);
}
