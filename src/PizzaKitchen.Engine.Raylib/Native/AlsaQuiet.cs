using System.Runtime.InteropServices;

namespace PizzaKitchen.Engine.Raylib.Native;

/// <summary>
/// libasound prints its own error lines (dozens on a machine without a sound card) while the audio
/// device is probed. Its error handler is replaced by one that drops them; the game's own line
/// about running silently stays. Nothing happens where the library is not installed.
/// </summary>
public static unsafe class AlsaQuiet
{
    private const string Alsa = "libasound.so.2";
    private static int _done;

    /// <summary>Call before the audio device opens. True when the handler is in place.</summary>
    public static bool Silence()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Interlocked.Exchange(ref _done, 1) == 1) return true;
        try { return snd_lib_error_set_handler(&Ignore) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    // The real signature is variadic (file, line, function, err, fmt, ...); a handler that reads
    // none of the trailing arguments may ignore them.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [DllImport(Alsa)] private static extern int snd_lib_error_set_handler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);
}
