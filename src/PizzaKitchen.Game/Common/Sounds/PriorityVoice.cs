namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>A voice waiting in the priority manager's queue.</summary>
public sealed record PriorityVoice(string Key, string Tag, Action? Callback);
