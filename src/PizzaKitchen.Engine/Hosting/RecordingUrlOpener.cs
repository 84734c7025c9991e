using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Engine.Hosting;

/// <summary>
/// The headless host's URL opener: checks each URL by the desktop opener's rules (refusals logged
/// the same way) and records the ones it would open, starting nothing.
/// </summary>
public sealed class RecordingUrlOpener(EngineLog log) : IUrlOpener
{
    private readonly UrlOpener _rules = new(log, launcher: _ => true);
    private readonly List<string> _opened = new();

    /// <summary>The URLs handed over, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!_rules.Open(url)) return false;
        _opened.Add(url.Trim());
        return true;
    }

    public void Clear() => _opened.Clear();
}
