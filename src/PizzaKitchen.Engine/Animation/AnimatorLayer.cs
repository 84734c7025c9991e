namespace PizzaKitchen.Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers play side by side and add up on the parts (later
/// layers on top); <see cref="Weight"/> scales what this layer adds.
/// </summary>
public sealed class AnimatorLayer(string name)
{
    private readonly List<AnimatorState> _states = new();

    public string Name { get; } = name;
    public float Weight { get; set; } = 1f;
    public IReadOnlyList<AnimatorState> States => _states;
    /// <summary>The state a layer starts in: the first added unless set.</summary>
    public string? DefaultState { get; set; }
    /// <summary>Transitions checked from whatever state is current (never to the current state itself).</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        if (Find(name) != null) throw new ArgumentException($"Layer {Name} already has a state {name}.", nameof(name));
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        DefaultState ??= name;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(string target)
    {
        var transition = new AnimatorTransition(target);
        AnyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? Find(string name)
    {
        foreach (var s in _states)
            if (string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
        return null;
    }
}
