namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>Plays voices with priorities and a queue.</summary>
public class VoiceManager;
