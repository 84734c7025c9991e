namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>One voice request: its key, tag, callback and priority (higher wins).</summary>
public sealed class Voice(string key, string tag, Action? callback, int priority)
{
    public string Key { get; } = key ?? "";
    public string Tag { get; } = tag ?? "";
    public Action? Callback { get; } = callback;
    public int Priority { get; } = priority;

    public override string ToString() => $"Voice({Key}, {Priority})";
}
