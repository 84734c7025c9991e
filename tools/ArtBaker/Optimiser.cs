using System.Diagnostics;

namespace PizzaKitchen.Tools.ArtBaker;

/// <summary>
/// Shrinks PNGs with pngquant (palette, near-lossless at the quality used) and optipng (lossless),
/// each only when it is on PATH. Both are optional: without them the PNGs are just larger.
/// </summary>
public static class Optimiser
{
    public static IReadOnlyList<string> Available()
    {
        var tools = new List<string>();
        foreach (var tool in new[] { "pngquant", "optipng" })
            if (FindOnPath(tool) != null) tools.Add(tool);
        return tools;
    }

    /// <summary>Optimises one file in place; returns a problem or null.</summary>
    public static string? Optimise(string file, IReadOnlyList<string> tools)
    {
        if (tools.Contains("pngquant"))
        {
            // Exit 98/99 mean "would be larger / quality too low": the file stays as it is.
            int rc = Run("pngquant", ["--quality=80-98", "--speed=1", "--strip", "--skip-if-larger", "--force", "--output", file, "--", file]);
            if (rc != 0 && rc != 98 && rc != 99) return $"pngquant failed ({rc}) on {file}";
        }
        if (tools.Contains("optipng"))
        {
            int rc = Run("optipng", ["-quiet", "-o2", "-strip", "all", "--", file]);
            if (rc != 0) return $"optipng failed ({rc}) on {file}";
        }
        return null;
    }

    private static int Run(string tool, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }

    public static string? FindOnPath(string tool)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
