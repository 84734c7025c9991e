using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Engine.Raylib.Native;

/// <summary>
/// Raylib's log while the audio device is probed beside the window's opening. Raylib's level is one
/// global, so it cannot be lowered for the probe alone; instead a callback drops what the probing
/// thread logs below errors (Raylib's own warning about a missing device would repeat the engine's
/// one line) and writes every other line as Raylib itself would. Afterwards Raylib logs as before.
/// </summary>
public static unsafe class RaylibLog
{
    private static int _quietThread;

    /// <summary>From now on, lines below errors that the calling thread logs are dropped.</summary>
    public static void QuietThisThread()
    {
        Volatile.Write(ref _quietThread, Environment.CurrentManagedThreadId);
        SetTraceLogCallback(&OnLog);
    }

    /// <summary>Raylib writes its log itself again.</summary>
    public static void Restore()
    {
        SetTraceLogCallback(null);
        Volatile.Write(ref _quietThread, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Error && Environment.CurrentManagedThreadId == Volatile.Read(ref _quietThread)) return;
            Console.Out.WriteLine(Prefix(level) + Logging.GetLogMessage((nint)text, (nint)args));
        }
        catch (Exception) { /* a log line must never take the program down */ }
        if (level == (int)TraceLogLevel.Fatal) Environment.Exit(1); // as Raylib does after a fatal line
    }

    private static string Prefix(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };
}
