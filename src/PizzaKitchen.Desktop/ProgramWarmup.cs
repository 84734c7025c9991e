using System.Text;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Raylib.Native;
using PizzaKitchen.Game;

namespace PizzaKitchen.Desktop;

/// <summary>
/// Work the start-up would otherwise meet on first use, begun on background threads the moment
/// the program starts, beside the window's opening and the game's composing: the console's writers
/// and the first formatted log line (time zone, time format, level names) take several
/// milliseconds to set up on whichever thread comes first, and the JSON library's set-up and the
/// contracts of the documents read at start (<see cref="StartupWarmup"/>) are better begun before
/// the composing worker needs them. The program writes through <see cref="Out"/> and
/// <see cref="Error"/>, which reach the console only when first written to.
/// </summary>
public static class ProgramWarmup
{
    public static TextWriter Out { get; } = new DeferredWriter(() => Console.Out);
    public static TextWriter Error { get; } = new DeferredWriter(() => Console.Error);

    /// <summary>The first thread the program starts, after its signal handlers (the lifecycle tests watch for it).</summary>
    public const string ThreadName = "Start-up warm-up";

    /// <summary>Starts the warm-up on background threads; a fault in it is dropped (the real use meets its own).</summary>
    public static void Begin() => Start(Run, ThreadName);

    private static void Run()
    {
        // The window's opening needs GLFW started, which is the longest of these.
        Start(() => Guard(() => GlfwHooks.Start() ?? false), "GLFW start");
        Start(() => Guard(() => (Console.Out, Console.Error)), "Console warm-up");
        StartupWarmup.Begin();
        Guard(() => EngineLog.Format(new LogEntry(DateTime.Now, LogLevel.Info, "warm-up\n", null)));
    }

    private static void Start(ThreadStart work, string name) => new Thread(work) { IsBackground = true, Name = name }.Start();

    private static void Guard(Func<object> work)
    {
        try { _ = work(); }
        catch (Exception) { /* only ever an optimisation */ }
    }

    /// <summary>Writes to the writer <paramref name="target"/> gives, asked for at the first write.</summary>
    private sealed class DeferredWriter(Func<TextWriter> target) : TextWriter
    {
        private readonly Lazy<TextWriter> _target = new(target);

        public override Encoding Encoding => _target.Value.Encoding;
        public override void Write(char value) => _target.Value.Write(value);
        public override void Write(string? value) => _target.Value.Write(value);
        public override void Write(char[] buffer, int index, int count) => _target.Value.Write(buffer, index, count);
        public override void WriteLine(string? value) => _target.Value.WriteLine(value);
        public override void Flush() => _target.Value.Flush();
    }
}
