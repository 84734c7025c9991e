namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>The mixer groups; the saved on/off switches follow them.</summary>
public enum SoundGroup
{
    Sfx = 0,
    Music = 1,
    Voice = 2,
}
