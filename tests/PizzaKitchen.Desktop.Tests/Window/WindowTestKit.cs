using System.Diagnostics;
using System.Numerics;
using PizzaKitchen.Engine.Raylib;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>One pixel of a frame read back from the GPU.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A)
{
    public bool IsNear(Engine.Color c, int tolerance = 10) =>
        Math.Abs(R - Engine.Color.ToByte(c.R)) <= tolerance
        && Math.Abs(G - Engine.Color.ToByte(c.G)) <= tolerance
        && Math.Abs(B - Engine.Color.ToByte(c.B)) <= tolerance;

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}

/// <summary>A frame as RGBA bytes, top row first, with pixel look-ups.</summary>
public sealed class Frame(byte[] rgba, int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public Pixel At(Vector2 p) => At((int)MathF.Round(p.X), (int)MathF.Round(p.Y));

    public Pixel At(int x, int y)
    {
        Assert.InRange(x, 0, Width - 1);
        Assert.InRange(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return new Pixel(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>Pixels inside the rectangle that are near a colour.</summary>
    public int Count(int x0, int y0, int x1, int y1, Engine.Color c, int tolerance = 40)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            if (At(x, y).IsNear(c, tolerance)) n++;
        return n;
    }

    public void AssertNear(Vector2 p, Engine.Color expected, string what, int tolerance = 10)
    {
        var px = At(p);
        Assert.True(px.IsNear(expected, tolerance), $"{what} at ({p.X:F0}, {p.Y:F0}): expected #{expected.ToHexRgb()}, got {px}");
    }
}

public static class WindowTestKit
{
    /// <summary>Exactly one tick of real time, so every loop pass runs and draws one tick.</summary>
    public static readonly TimeSpan OneTick = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60 + 1);

    /// <summary>
    /// Waits for the X server's answer on the window's own connection, which puts every event the
    /// server made for the window before it in the window's queue: the next loop pass reads them.
    /// Call it on the window's thread.
    /// </summary>
    public static void DeliverXEvents()
    {
        var display = PizzaKitchen.Engine.Raylib.Native.GlfwHooks.X11Display;
        if (display != 0) XTestPointer.XSync(display, 0);
    }

    public static Frame ReadFrame(RaylibRenderBackend backend)
    {
        var rgba = backend.ReadFrame(out int w, out int h);
        Assert.True(rgba != null, backend.KeepFrame
            ? "nothing was drawn yet"
            : "the backend draws straight into the back buffer and the present swapped the frame away: set KeepFrame to read frames back");
        return new Frame(rgba!, w, h);
    }

    /// <summary>Writes a PNG with Raylib (CPU only): the top half one colour, the bottom half another.</summary>
    public static void WriteHalvesPng(string path, int size, Engine.Color top, Engine.Color bottom)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var image = Raylib.GenImageColor(size, size, ToRaylib(bottom));
        Raylib.ImageDrawRectangle(ref image, 0, 0, size, size / 2, ToRaylib(top));
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Assert.True(ok, $"could not write {path}");
    }

    private static RlColor ToRaylib(Engine.Color c) =>
        new(Engine.Color.ToByte(c.R), Engine.Color.ToByte(c.G), Engine.Color.ToByte(c.B), Engine.Color.ToByte(c.A));

    /// <summary>
    /// A TrueType font on this machine with Latin, Cyrillic and Arabic presentation forms (DejaVu Sans
    /// has them). Found at run time; none is kept in the repository.
    /// </summary>
    public static string FindTestFont()
    {
        string[] known =
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
        ];
        foreach (var path in known)
            if (File.Exists(path)) return path;
        foreach (var path in FontsWithCharacters("41 43f fe8d"))
            if (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path)) return path;
        throw new InvalidOperationException("No font with Latin, Cyrillic and Arabic glyphs found: install fonts-dejavu-core.");
    }

    private static IEnumerable<string> FontsWithCharacters(string charset)
    {
        var start = new ProcessStartInfo("fc-list") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add("--format=%{file}\n");
        start.ArgumentList.Add($":charset={charset}");
        string output;
        try
        {
            using var p = Process.Start(start)!;
            output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(10_000);
        }
        catch (System.ComponentModel.Win32Exception) { return []; } // no fontconfig
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public static string TempFolder(string prefix) => Directory.CreateTempSubdirectory(prefix).FullName;

    public static void DeleteFolder(string path)
    {
        try { if (Directory.Exists(path)) Directory.Delete(path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
