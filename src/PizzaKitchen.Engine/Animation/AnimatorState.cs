namespace PizzaKitchen.Engine.Animation;

/// <summary>
/// A named state of a layer: the clip it plays, at its own speed, and its ways out. A state that
/// follows a parameter does not play on its own: its clip stands where the parameter says.
/// </summary>
public sealed class AnimatorState(string name, AnimationClip clip)
{
    public string Name { get; } = name;
    public AnimationClip Clip { get; } = clip;
    public float Speed { get; set; } = 1f;
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>
    /// The float parameter the clip's position follows (0 its start, 1 its end, clamped; a
    /// looping clip does not wrap), or null for a state that plays in time. Such a state raises no
    /// clip events and has no end: only transitions on conditions leave it.
    /// </summary>
    public string? TimeParameter { get; private set; }

    /// <summary>Makes the clip's position follow the float <paramref name="parameter"/> instead of time.</summary>
    public AnimatorState FollowParameter(string parameter)
    {
        TimeParameter = parameter;
        return this;
    }

    public AnimatorTransition AddTransition(string target)
    {
        var transition = new AnimatorTransition(target);
        Transitions.Add(transition);
        return transition;
    }

    public override string ToString() => $"AnimatorState({Name})";
}
