/*
 * Supplies the look of a pop and its undoing: the base item disables the collider and kills the
 * rise before it calls Pop, and calls RestoreObject once a popped balloon is released.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.GameMechanicsStorage;

namespace PizzaKitchen.Game.Games.BubbleBurst;

/// <summary>A balloon: a pop swells it and fades it with a burst of confetti, and counts when the swell ends.</summary>
public class BubleBurstBaloon : BubleBurstBaseItem
{
    /// <summary>
    /// The fade ends halfway through the swell, so it is over before the release sets alpha back to
    /// 1.
    /// </summary>
    public const float PopScale = 3f, PopTime = 0.5f, FadeTime = 0.25f;

    [Inject] private BubleBurstSceneController _sceneController = null!;
    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    internal readonly List<SpriteRenderer> Sprites = new();
    internal ParticleEmitter? Particles;

    protected override void Pop()
    {
        _soundManager.PlaySfx(GamesSoundKeys.Pop);
        Transform.ScaleTo(PopScale, PopTime).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            // Only a pop leads here; a balloon that finishes its rise is released without
            // counting.
            Spawner?.RaiseTutorAction();
            _sceneController.PopOneItem();
            ReleaseToPool();
        });
        foreach (var sprite in Sprites) sprite.SetAlpha(0f, FadeTime);
        Particles?.Play();
    }

    protected override void RestoreObject()
    {
        // Without this the balloon would be reused at three times its size.
        Transform.LocalScale = System.Numerics.Vector3.One;
        foreach (var sprite in Sprites) sprite.SetAlpha(1f);
    }
}
