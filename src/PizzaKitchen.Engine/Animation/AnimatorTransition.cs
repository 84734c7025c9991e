namespace PizzaKitchen.Engine.Animation;

/// <summary>
/// A way from one state to another: taken as soon as every condition holds, or, with
/// <see cref="AtEnd"/>, only when the clip ends (each loop's end for a looping clip) and the
/// conditions hold then. Triggers among the conditions are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string target) => Target = target;

    public string Target { get; }
    public List<AnimatorCondition> Conditions { get; } = new();
    public bool HasExitTime { get; private set; }

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenNot(string parameter) => When(parameter, ConditionMode.IfNot);

    public AnimatorTransition AtEnd()
    {
        HasExitTime = true;
        return this;
    }
}
