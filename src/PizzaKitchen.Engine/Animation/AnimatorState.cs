namespace PizzaKitchen.Engine.Animation;

/// <summary>A named state of a layer: the clip it plays, at its own speed, and its ways out.</summary>
public sealed class AnimatorState(string name, AnimationClip clip)
{
    public string Name { get; } = name;
    public AnimationClip Clip { get; } = clip;
    public float Speed { get; set; } = 1f;
    public List<AnimatorTransition> Transitions { get; } = new();

    public AnimatorTransition AddTransition(string target)
    {
        var transition = new AnimatorTransition(target);
        Transitions.Add(transition);
        return transition;
    }

    public override string ToString() => $"AnimatorState({Name})";
}
