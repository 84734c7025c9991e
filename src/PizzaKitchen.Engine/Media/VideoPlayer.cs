using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Media;

/// <summary>
/// Plays a video file into a texture. The engine carries no video decoder, so preparing always
/// ends in the error notice ("no video decoder") at the next tick, on the main thread: what plays a
/// video goes its failure path, as it would on a device that cannot play the file.
/// </summary>
public sealed class VideoPlayer : Component
{
    public const string NoDecoderError = "no video decoder";

    private bool _preparing;

    public event Action? PrepareCompleted;
    public event Action? LoopPointReached;
    public event Action<string>? ErrorReceived;

    /// <summary>The file to play.</summary>
    public string Url { get; set; } = "";
    public bool IsLooping { get; set; }
    public bool IsPrepared { get; private set; }
    public bool IsPlaying { get; private set; }
    /// <summary>The frame being shown; null while nothing plays.</summary>
    public Texture? Texture { get; private set; }

    public void Prepare() => _preparing = true;

    public void Play() => IsPlaying = IsPrepared;

    public void Stop()
    {
        _preparing = false;
        IsPlaying = false;
    }

    protected override void Update()
    {
        if (!_preparing) return;
        _preparing = false;
        ErrorReceived?.Invoke(NoDecoderError);
    }

    /// <summary>Never raised without a decoder; kept for the callers' wiring.</summary>
    internal void RaiseEnd() => LoopPointReached?.Invoke();

    internal void RaisePrepared() => PrepareCompleted?.Invoke();
}
