namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>The mixer groups; the member names are the group names and the saved on/off switches follow them.</summary>
public enum SoundGroup
{
    Sfx = 0,
    Music = 1,
    Voice = 2,
}

/// <summary>How stop and volume requests pick playing sounds: by catalogue key or by play tag.</summary>
public enum SoundKeyType
{
    key = 0,
    tag = 1,
}

/// <summary>What an equal-priority voice does when the voice queue is off.</summary>
public enum VoiceInterruptType
{
    ContinuePrevious = 0,
    InterruptPrevious = 1,
}
