namespace PizzaKitchen.Game.Advertisment;

/// <summary>Mutes the game while a full-screen ad shows.</summary>
public class AdvertismentSoundSwitcher;
