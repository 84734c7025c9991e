using PizzaKitchen.Engine.Platform;

namespace PizzaKitchen.Engine.Hosting;

/// <summary>The headless host's notifier: records what would be shown. Safe from any thread.</summary>
public sealed class RecordingNotifier : ILocalNotifier
{
    private readonly object _gate = new();
    private readonly List<(string AppName, string Title, string Body)> _shown = new();

    public IReadOnlyList<(string AppName, string Title, string Body)> Shown
    {
        get { lock (_gate) return _shown.ToArray(); }
    }

    public bool Show(string appName, string title, string body)
    {
        lock (_gate) _shown.Add((appName, title, body));
        return true;
    }
}
