namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>The saved on/off switches of the sound groups.</summary>
public class SoundSavedSettings;
