using PizzaKitchen.Engine.Audio;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Common.Sounds;

/// <summary>
/// The saved on/off switches of the three sound groups. Every read goes to the preferences store;
/// every change is written and then applied to the mixer (0 dB on, -80 dB off).
/// </summary>
public class SoundSavedSettings : IInitializable
{
    public const float EnabledDb = 0f;
    public const float DisabledDb = AudioMixer.MinDb;

    [Inject] private PreferencesStore _store = null!;
    [Inject] private SoundManager _soundManager = null!;
    private SerializedPrefsBool? _sfx, _music, _voice;

    public bool SfxEnabled
    {
        get => Sfx.Value;
        set
        {
            Sfx.Value = value;
            RefreshMixer();
        }
    }

    public bool MusicEnabled
    {
        get => Music.Value;
        set
        {
            Music.Value = value;
            RefreshMixer();
        }
    }

    public bool VoiceEnabled
    {
        get => Voice.Value;
        set
        {
            Voice.Value = value;
            RefreshMixer();
        }
    }

    public void Initialize() => RefreshMixer();

    /// <summary>Sets "SfxVolume", "MusicVolume" and "VoiceVolume" from the switches; nothing without a mixer.</summary>
    public void RefreshMixer()
    {
        var mixer = _soundManager.MasterMixer;
        if (mixer == null) return;
        mixer.SetFloat(VolumeParameter(SoundGroup.Sfx), SfxEnabled ? EnabledDb : DisabledDb);
        mixer.SetFloat(VolumeParameter(SoundGroup.Music), MusicEnabled ? EnabledDb : DisabledDb);
        mixer.SetFloat(VolumeParameter(SoundGroup.Voice), VoiceEnabled ? EnabledDb : DisabledDb);
    }

    /// <summary>The exposed mixer parameter of a group: its name and "Volume".</summary>
    public static string VolumeParameter(SoundGroup group) => group + "Volume";

    private SerializedPrefsBool Sfx => _sfx ??= new SerializedPrefsBool(_store, PrefsKeys.IsSfxEnabled, true);
    private SerializedPrefsBool Music => _music ??= new SerializedPrefsBool(_store, PrefsKeys.IsMusicEnabled, true);
    private SerializedPrefsBool Voice => _voice ??= new SerializedPrefsBool(_store, PrefsKeys.IsVoiceEnabled, true);
}
