namespace PizzaKitchen.Engine.Animation;

/// <summary>Where a layer is: its state, the seconds played in it and how far through the clip.</summary>
public readonly record struct AnimatorStateInfo(string Name, float Time, float Length, bool Loop)
{
    /// <summary>Plays through the clip, beyond 1 for a looping clip after its first end.</summary>
    public float NormalizedTime => Length <= 0f ? 1f : Time / Length;

    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
