namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>Sound choices fixed in the build.</summary>
public static class SoundSettings
{
    /// <summary>No fallback to the default language when a language clip is missing.</summary>
    public const bool IsDefaultLanguagePlayOnNull = false;

    /// <summary>On iOS sound would play through the mute switch; nothing to do on this platform.</summary>
    public const bool IosIgnoreMuteButton = true;

    /// <summary>Voices of equal priority wait in a queue.</summary>
    public const bool VoiceQueueEnabled = true;

    /// <summary>Used only when the voice queue is off.</summary>
    public const VoiceInterruptType VoiceInterruptType = Sounds.VoiceInterruptType.ContinuePrevious;
}

/// <summary>Effect keys shared by several kitchen steps.</summary>
public static class CommonSoundKeyConsts
{
    public const string ThrowSfxKey = "s_Gameplay.PizzaCooking.ItemTakeAway";
    public const string OpenCanWithKnifeSfxKey = "s_Gameplay.PizzaCooking.Opener";
    public const string OpenCanCapSfxKey = "s_Gameplay.SauceCooking.MetalCanTake";
}
