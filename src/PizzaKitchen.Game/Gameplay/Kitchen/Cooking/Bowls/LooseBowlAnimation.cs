/*
 * Runs the bowl's use as one coroutine whose waits match the tweens it starts, so each phase
 * begins as the last ends. Play only launches it; the bowl hears StartSpread after the tilt and
 * EndSpread last. The bowl's Init must come first, as it supplies the target.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// A bowl of something loose: it tilts over the animation point and spreads (its own content
/// empties), turns back, and is thrown away or goes home; then the spread ends.
/// </summary>
public sealed class LooseBowlAnimation : BaseBowlAnimation
{
    public const float MoveTime = 1f;
    public const float TurnBackTime = 0.5f;
    public const float ThrowX = 30f;
    public const float EndDelay = 0.5f;
    public static readonly Vector3 CapOffset = new(1f, 1f, 0f);

    // Scene data.
    internal Transform Item = null!;
    internal float InclinationAngle = 60f;
    internal Transform? Cap;
    internal ParticleEmitter? Particles;
    internal IngridientLayer? SelfLayer;
    internal float Duration = 1f;
    internal bool ThrowAwayAfterUse = true;

    public override void Play(Bowl bowl) => StartCoroutine(PlayYield(bowl));

    private IEnumerator PlayYield(Bowl bowl)
    {
        // Read once, so a point that moves later is not followed.
        var at = bowl.AnimationWp != null ? bowl.AnimationWp.Position : bowl.Target.Position;
        Item.RotateTo(new Vector3(0f, 0f, InclinationAngle), MoveTime);
        Item.MoveTo(at, MoveTime);
        Cap?.LocalMoveBy(CapOffset, MoveTime);
        yield return Wait.Seconds(MoveTime);

        Particles?.Play();
        SelfLayer?.Hide(Duration);
        // The bowl announces Duration times 1.5: the default 1 s is reported as 1.5 s, while the
        // wait below stays 1 s.
        bowl.StartSpread(Duration);
        yield return Wait.Seconds(Duration);

        Particles?.Stop();
        Cap?.LocalMoveBy(-CapOffset, TurnBackTime);
        yield return Item.RotateTo(Vector3.Zero, TurnBackTime).WaitForCompletion();

        if (ThrowAwayAfterUse) Item.MoveByX(ThrowX, MoveTime);
        else Item.MoveTo(bowl.DragItem.Transform.Position, MoveTime);
        // 1 + 0.5 = 1.5 s, so the item comes to rest half a second before the end is reported.
        yield return Wait.Seconds(MoveTime + EndDelay);
        bowl.EndSpread();
    }
}
