using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>The frame rates of the scenes that want other than the default.</summary>
public static class FpsSettings
{
    public static readonly IReadOnlyDictionary<LevelId, int> ScenesFpsSettings = new Dictionary<LevelId, int>
    {
        [LevelId.VantoRacing] = 60,
    };
}

/// <summary>
/// The target frame rate, set per scene when it has loaded. The engine runs its logic at a fixed
/// 60 ticks a second whatever the target is; the target is a value for the host's drawing loop.
/// </summary>
public class FpsController : IInitializable, IDisposable
{
    public const int MinFps = 20;
    public const int MaxFps = 60;
    public const int DefaultFps = 60;

    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private IDebugService _debugService = null!;
    private bool _subscribed;

    /// <summary>Frames a second the host should draw.</summary>
    public int TargetFps { get; private set; } = DefaultFps;

    /// <summary>0: the host does not wait for the display's vertical sync.</summary>
    public int VSyncCount { get; private set; }

    /// <summary>The screen should never dim or sleep while the game runs.</summary>
    public bool KeepScreenAwake { get; private set; }

    public void Initialize()
    {
        _levelChanger.OnEndLoad += OnEndLoad;
        _subscribed = true;
        KeepScreenAwake = true;
        VSyncCount = 0;
        SetFps(DefaultFps);
    }

    public void SetFps(int fps)
    {
        if (fps < MinFps || fps > MaxFps)
        {
            _debugService.Log(DebugTags.FpsController, $"Target fps value is not correct, valid values are in the range [{MinFps}..{MaxFps}]", Color.Red);
            return;
        }
        TargetFps = Math.Clamp(fps, MinFps, MaxFps);
        _debugService.Log(DebugTags.FpsController, $"Set fps value: {TargetFps}");
    }

    public void Dispose()
    {
        if (!_subscribed) return;
        _subscribed = false;
        _levelChanger.OnEndLoad -= OnEndLoad;
    }

    private void OnEndLoad(LevelId level) =>
        SetFps(FpsSettings.ScenesFpsSettings.TryGetValue(level, out var fps) ? fps : DefaultFps);
}
