namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>A hint of voices only.</summary>
public class VoiceTutorialObject : AbstractTutorialObject;
