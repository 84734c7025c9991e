namespace PizzaKitchen.Engine.Audio;

/// <summary>One playing sound of a source, on the backend that plays it.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(IAudioBackend backend, int id, float volumeScale, float sentVolume)
    {
        Backend = backend;
        Id = id;
        VolumeScale = volumeScale;
        SentVolume = sentVolume;
    }

    public IAudioBackend Backend { get; }
    public int Id { get; }
    /// <summary>The one-shot's own scale (1 for the main voice).</summary>
    public float VolumeScale { get; }
    /// <summary>The last volume given to the backend, so unchanged volumes are not sent again.</summary>
    public float SentVolume { get; set; }
    /// <summary>Whether the backend was told to pause this voice.</summary>
    public bool BackendPaused { get; set; }

    public bool IsAlive => Backend.IsPlaying(Id);
}
