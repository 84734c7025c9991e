using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>Plays catalogue sounds by key in the sound groups.</summary>
public class SoundManager : Component;
