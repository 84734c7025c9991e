using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace PizzaKitchen.Tools;

/// <summary>
/// What both sound tools share: finding the repository, running sox and espeak-ng with argument
/// lists (never a shell string), safe output names and atomic file replacement.
/// </summary>
public static partial class ToolShell
{
    /// <summary>Sound keys become file names: letters, digits, '_', '.', '-' only, never "..".</summary>
    [GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9_.\-]*$")]
    private static partial Regex SafeName();

    public static bool IsSafeName(string name) => SafeName().IsMatch(name) && !name.Contains("..");

    /// <summary>The folder holding PizzaKitchen.sln, searched upwards from the current folder.</summary>
    public static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PizzaKitchen.sln"))) return dir.FullName;
        throw new InvalidOperationException("Run this from inside the repository (no PizzaKitchen.sln above the current folder), or pass --out.");
    }

    public static string DefaultResources() => Path.Combine(FindRepoRoot(), "src", "PizzaKitchen.Game", "Resources");

    /// <summary>Runs a program with the given arguments; throws with its error output when it fails.</summary>
    public static void Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {program}");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"'{program}' is not installed ({e.Message}). On Debian: apt-get install -y sox libsox-fmt-all espeak-ng", e);
        }
        using (process)
        {
            var stderr = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {stderr.Result.Trim()}");
        }
    }

    /// <summary>Writes 16-bit mono PCM WAV.</summary>
    public static void WriteWav(string path, float[] samples, int sampleRate)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);          // PCM
        w.Write((short)1);          // mono
        w.Write(sampleRate);
        w.Write(sampleRate * 2);    // byte rate
        w.Write((short)2);          // block align
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
        w.Flush();
        stream.Flush(true);
    }

    /// <summary>
    /// Encodes a WAV into Ogg Vorbis at <paramref name="destination"/>, through a temporary file in
    /// the same folder renamed over the old one, so a failed run never leaves half a file.
    /// </summary>
    public static void EncodeOgg(string wav, string destination, int quality, params string[] effects)
    {
        var folder = Path.GetDirectoryName(destination)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, "." + Path.GetFileName(destination) + ".tmp");
        try
        {
            var args = new List<string> { "-q", wav, "--comment", "", "-t", "ogg", "-C", quality.ToString(System.Globalization.CultureInfo.InvariantCulture), temp };
            args.AddRange(effects);
            Run("sox", args.ToArray());
            using (var f = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite)) f.Flush(true);
            File.Move(temp, destination, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
