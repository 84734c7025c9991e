using System.Runtime.InteropServices;

namespace PizzaKitchen.Engine.Raylib.Native;

/// <summary>
/// Textures live in memory the GL driver takes from the C heap (a software driver keeps every one
/// there). glibc raises its mmap threshold each time a mapped block is freed, so after the first
/// freed texture the later ones come from the heap, and freeing a scene's art gave nothing back to
/// the system. A fixed threshold keeps large blocks mapped, so a freed texture leaves at once.
/// Nothing happens on other C libraries.
/// </summary>
public static class LargeBlocksReturned
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    /// <summary>Blocks from this size on are mapped of their own: a 256 x 256 RGBA sprite and larger.</summary>
    public const int Threshold = 256 * 1024;
    private static int _done;

    /// <summary>Call before textures are loaded. True when the threshold is set.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Interlocked.Exchange(ref _done, 1) == 1) return true;
        try { return mallopt(MmapThreshold, Threshold) == 1; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    [DllImport("libc")] private static extern int mallopt(int param, int value);
}
