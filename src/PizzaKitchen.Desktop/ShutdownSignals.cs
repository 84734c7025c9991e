using System.Runtime.InteropServices;

namespace PizzaKitchen.Desktop;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP ask the game to close the way the window's close button does,
/// so the quit save runs. The program makes this first thing, so a signal at any moment of the start
/// is held until the game can close (<see cref="OnSignal"/>) instead of ending the process by the
/// default action. The handler runs on a thread of its own and only raises the request. A second
/// signal while that close is under way is not held back: it ends the process at once.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private readonly object _gate = new();
    private Action<PosixSignal>? _handler;
    private PosixSignal? _first;
    private int _received;

    public ShutdownSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Increment(ref _received) > 1) return; // the default action: terminate
                    context.Cancel = true;
                    Action<PosixSignal>? handler;
                    lock (_gate)
                    {
                        _first = context.Signal;
                        handler = _handler;
                    }
                    handler?.Invoke(context.Signal);
                }));
            }
            catch (PlatformNotSupportedException) { } // SIGHUP has no meaning on Windows
        }
    }

    /// <summary>The first signal received, if any.</summary>
    public bool Received => Volatile.Read(ref _received) > 0;

    /// <summary>Hands the first signal to <paramref name="handler"/>: at once when it came already, else when it comes.</summary>
    public void OnSignal(Action<PosixSignal> handler)
    {
        PosixSignal? first;
        lock (_gate)
        {
            _handler = handler;
            first = _first;
        }
        if (first is { } signal) handler(signal);
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
