using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using PizzaKitchen.Engine.Raylib;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>
/// Owns the process's one Raylib window on a thread of its own. Raylib has one window and GL
/// context per process, bound to the thread that opened it, while xunit may run consecutive tests
/// on different pool threads; so tests never call Raylib themselves but post their work here.
/// The work is waited for however long it takes: its own limits are in ticks of the game, so a busy
/// machine makes it slower, never a failure.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _ready = new();
    private RaylibWindow? _window;
    private string? _error;

    public WindowFixture()
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = "Raylib window" };
        _thread.Start();
        _ready.Wait();
    }

    public int ThreadId => _thread.ManagedThreadId;

    public T Run<T>(Func<RaylibWindow, T> work)
    {
        if (_window == null)
            throw new InvalidOperationException($"No window for the window tests: {_error}. They need a display; CI runs them under xvfb-run.");
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try { result = work(_window); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    public void Run(Action<RaylibWindow> work) => Run(w =>
    {
        work(w);
        return 0;
    });

    private void Loop()
    {
        _window = RaylibWindow.Open(new WindowOptions { Title = "Pizza Kitchen tests", VSync = false }, out _error);
        _ready.Set();
        foreach (var item in _work.GetConsumingEnumerable()) item();
        _window?.Dispose();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
        _ready.Dispose();
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Raylib window";
}

/// <summary>
/// A test that needs a display. Without one it is skipped with the reason, except under CI
/// (CI=true), where a missing display must fail the run instead of hiding the tests.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string NoDisplayReason = "No display: the window tests need X11 (run them under xvfb-run; CI does).";

    public WindowFactAttribute()
    {
        if (!RaylibWindow.DisplayAvailable && !IsCi) Skip = NoDisplayReason;
    }

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}

/// <summary>A table of cases that needs a display, skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!RaylibWindow.DisplayAvailable && !WindowFactAttribute.IsCi) Skip = WindowFactAttribute.NoDisplayReason;
    }
}
