/*
 * Plays the reaction to a drop that no slot accepts, which the dragged item asks for through
 * Execute. Execute starts a coroutine that shakes the transform, runs the first callback and stops
 * there unless the object is to disappear. Otherwise the object shrinks while a pooled puff plays,
 * and the second callback follows the shrinking.
 */
using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Pools;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;

/// <summary>The wrong drop of the scene: the object shakes twice and, when asked, vanishes in a puff.</summary>
public class DranAndDropFromBubbleWrongDragExecutor : Component
{
    public const int Shakes = 2;
    public const float ShakeStepTime = 0.04f, ShakePause = 0.08f, ShakeRadius = 0.2f;
    public const float VanishTime = 0.1f, PuffCheckInterval = 0.1f;

    [Inject] private DiContainer _container = null!;

    // Scene data.
    internal Template? WrongParticles;

    private GenericPool<ParticleEmitter>? _wrongParticlesPool;

    protected override void Start()
    {
        // Without a template the pool stays null: the object still shrinks and the callbacks still
        // run, only the puff is left out.
        if (WrongParticles != null) _wrongParticlesPool = new GenericPool<ParticleEmitter>(_container, WrongParticles, 1, Transform);
    }

    public void Execute(Transform tr, Func<Vector3> center, Action? wrongActionComplete, Action? wrongActionCompleteWithDisappear, bool withDisappear) =>
        StartCoroutine(WrongAction(tr, center, wrongActionComplete, wrongActionCompleteWithDisappear, withDisappear));

    /// <summary>The local position of <paramref name="tr"/> moved a <paramref name="radius"/> in a random direction of the plane.</summary>
    public static Vector3 GetMovePosition(Transform tr, float radius, Random random)
    {
        var direction = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
        // A zero vector would normalise to NaN, hence the fixed direction; (0.3, 0.4) becomes
        // (0.6, 0.8), a move of (0.12, 0.16) at radius 0.2.
        direction = direction == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(direction);
        return tr.LocalPosition + new Vector3(direction * radius, 0f);
    }

    private IEnumerator WrongAction(Transform tr, Func<Vector3> center, Action? wrongActionComplete, Action? wrongActionCompleteWithDisappear, bool withDisappear)
    {
        for (int i = 0; i < Shakes; i++)
        {
            var home = tr.LocalPosition;
            yield return tr.LocalMoveTo(GetMovePosition(tr, ShakeRadius, World.Random), ShakeStepTime).SetLoops(2, LoopType.Yoyo).WaitForCompletion();
            // Restores the exact start, so no error of the tween carries into the next shake.
            tr.LocalPosition = home;
            yield return Wait.Seconds(ShakePause);
        }
        wrongActionComplete?.Invoke();
        if (!withDisappear) yield break;
        // Not awaited: shrinking and puff run side by side, so the second callback can come while
        // particles still fly.
        tr.ScaleTo(0f, VanishTime).OnComplete(() => wrongActionCompleteWithDisappear?.Invoke());
        if (_wrongParticlesPool == null) yield break;
        var puff = _wrongParticlesPool.GetObjectFromPool();
        puff.Transform.Position = center();
        puff.Play();
        while (puff.IsAlive) yield return Wait.Seconds(PuffCheckInterval);
        _wrongParticlesPool.ReleaseObject(puff);
    }
}
