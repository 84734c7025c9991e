/*
 * Bundles the effects of one tap and starts them side by side in Play, which returns without
 * waiting for them. SimpleObstacle plays its stages in list order, one per tap, and uses the two
 * character methods to wake the animals.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Delivery.Obstacles;

/// <summary>What one tap on a simple obstacle plays: parts shrink or fade, animals run off, pieces switch, a sound, particles, a hop.</summary>
public sealed class ObstacleDamageStage
{
    public const float ShakeHeight = 0.2f;
    public const float ShakeTime = 0.1f;

    public Dictionary<Transform, float> RescaleTransforms { get; } = new();
    public Dictionary<SpriteRenderer, float> AlphaSprites { get; } = new();
    public List<ObstacleCharacter> ObstacleCharacters { get; } = new();
    public Dictionary<GameObject, bool> ActiveObjects { get; } = new();
    public ParticleEmitter? Damageparticle { get; set; }
    public string SfxKey { get; set; } = "";
    /// <summary>
    /// Seconds shared by the rescaling, the fading and the animals' run; the hop keeps its own
    /// ShakeTime.
    /// </summary>
    public float AnimationTime { get; set; }
    public bool DamageShake { get; set; }

    public void Play(RoadObstacle obstacle, SoundManager sndManager)
    {
        float t = AnimationTime;
        if (!string.IsNullOrEmpty(SfxKey)) sndManager.PlaySfx(SfxKey);
        foreach (var (transform, scale) in RescaleTransforms) transform.ScaleTo(scale, t);
        foreach (var (sprite, alpha) in AlphaSprites) sprite.SetAlpha(alpha, t);
        foreach (var character in ObstacleCharacters) character.Punch(t);
        foreach (var (go, active) in ActiveObjects) go.SetActive(active);
        Damageparticle?.Play();
        // Two yoyo loops make one hop: up 0.2 in 0.1 s and down again in 0.1 s, so the obstacle
        // ends at the height it started from.
        if (DamageShake) obstacle.Transform.MoveByY(ShakeHeight, ShakeTime).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>
    /// Hides the animals so that SimpleObstacle can then show them stage by stage with random
    /// pauses.
    /// </summary>
    public void DisableCharacters()
    {
        foreach (var character in ObstacleCharacters) character.GameObject.SetActive(false);
    }

    public void EnableCharacters()
    {
        foreach (var character in ObstacleCharacters) character.GameObject.SetActive(true);
    }
}
