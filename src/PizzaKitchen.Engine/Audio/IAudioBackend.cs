namespace PizzaKitchen.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it: clips and numbered voices. All calls come from the main
/// thread. Volumes are linear gains (0 = silent, 1 = as recorded; more is a boost), positions are
/// seconds into the clip. Voice ids are positive; 0 means the voice could not start. Calls on a
/// voice that has ended are ignored.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Shown in the log ("Audio: opened ...").</summary>
    string Name { get; }

    /// <summary>Opens the device; false when there is none (the engine then runs silently).</summary>
    bool Open();

    /// <summary>Loads a file; <paramref name="stream"/> asks for a streamed clip (music). Null when unreadable.</summary>
    AudioClipData? LoadClip(string filePath, bool stream);

    /// <summary>Starts a voice of the clip at <paramref name="startTime"/> seconds.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop, float startTime);

    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    void SetLoop(int voice, bool loop);
    void SetPosition(int voice, float seconds);
    void Pause(int voice);
    void Resume(int voice);
    void Stop(int voice);

    /// <summary>Seconds into the clip; 0 for a voice that has ended.</summary>
    float GetPosition(int voice);

    /// <summary>True until the voice ends or is stopped; a paused voice still counts.</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once per tick with the unscaled tick time, so a device can pump its music streams.</summary>
    void Update(float deltaSeconds);

    /// <summary>Stops everything and frees the device and the clips.</summary>
    void Close();
}
