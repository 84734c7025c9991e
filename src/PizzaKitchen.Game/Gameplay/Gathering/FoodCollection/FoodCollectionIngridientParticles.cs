using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>
/// The sparkles of an ingredient new with the pizza, on a child of its item's picture: until they
/// play, the picture waits a little smaller; playing them grows it back to its own size.
/// </summary>
public sealed class FoodCollectionIngridientParticles : Component
{
    public const float GrowTime = 0.5f;
    /// <summary>How big a new ingredient waits before its sparkles, of its own size.</summary>
    public const float WaitingScale = 0.85f;

    // Scene data, set by the builder.
    public List<ParticleEmitter> Particles { get; } = new();
    private float _sizeIngridient = 1f;

    public float SizeIngridient => _sizeIngridient;

    /// <summary>Remembers the size the item's picture has when the set is made.</summary>
    protected override void Awake() => _sizeIngridient = Transform.Parent?.LocalScale.Y ?? 1f;

    /// <summary>Makes the picture wait smaller for its sparkles.</summary>
    public void PrepareAnimation()
    {
        if (Transform.Parent is { } item) item.LocalScale = new System.Numerics.Vector3(_sizeIngridient * WaitingScale, _sizeIngridient * WaitingScale, 1f);
    }

    /// <summary>Plays the sparkles and grows the picture back to its own size.</summary>
    public void PlayAnimation()
    {
        foreach (var particles in Particles) particles.Play();
        Transform.Parent?.ScaleTo(_sizeIngridient, GrowTime);
    }
}
