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
    internal Transform _item = null!;
    internal float _inclinationAngle = 60f;
    internal Transform? _cap;
    internal ParticleEmitter? _particles;
    internal IngridientLayer? _selfLayer;
    internal float _time = 1f;
    internal bool _throwAwayAfterUse = true;

    public override void Play(Bowl bowl) => StartCoroutine(PlayYield(bowl));

    private IEnumerator PlayYield(Bowl bowl)
    {
        var at = bowl.AnimationWp != null ? bowl.AnimationWp.Position : bowl.Target.Position;
        _item.RotateTo(new Vector3(0f, 0f, _inclinationAngle), MoveTime);
        _item.MoveTo(at, MoveTime);
        _cap?.LocalMoveBy(CapOffset, MoveTime);
        yield return Wait.Seconds(MoveTime);

        _particles?.Play();
        _selfLayer?.Hide(_time);
        bowl.StartSpread(_time);
        yield return Wait.Seconds(_time);

        _particles?.Stop();
        _cap?.LocalMoveBy(-CapOffset, TurnBackTime);
        yield return _item.RotateTo(Vector3.Zero, TurnBackTime).WaitForCompletion();

        if (_throwAwayAfterUse) _item.MoveByX(ThrowX, MoveTime);
        else _item.MoveTo(bowl.DragItem.Transform.Position, MoveTime);
        yield return Wait.Seconds(MoveTime + EndDelay);
        bowl.EndSpread();
    }
}
