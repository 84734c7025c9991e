/*
 * Each selected effect or song is rendered to samples, passed through a temporary WAV and encoded
 * to OGG. All sample data is rendered from code, with random seeds taken from the keys, so
 * narrowing a run with --only does not alter a sound. The exit code is 0 on success, 1 when
 * rendering or writing fails with a caught exception, and 2 for bad arguments.
 */
using PizzaKitchen.Tools;
using PizzaKitchen.Tools.SoundMaker;

// Makes the game's effects and music loops into Resources/Sounds/Sfx and Resources/Sounds/Music.
// Usage: dotnet run --project tools/SoundMaker [-- --out <Resources folder>] [--only <key prefix>]
string? outRoot = null, only = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard sends a trailing option with no value to the usage error.
        case "--out" when i + 1 < args.Length: outRoot = args[++i]; break;
        case "--only" when i + 1 < args.Length: only = args[++i]; break;
        default:
            Console.Error.WriteLine("Usage: SoundMaker [--out <Resources folder>] [--only <key prefix>]");
            return 2;
    }
}
outRoot = Path.GetFullPath(outRoot ?? ToolShell.DefaultResources());
var sfxFolder = Path.Combine(outRoot, "Sounds", "Sfx");
var musicFolder = Path.Combine(outRoot, "Sounds", "Music");
var work = Directory.CreateTempSubdirectory("soundmaker-");

try
{
    int made = 0;
    foreach (var effect in Effects.All)
    {
        // Ordinal matching makes the prefix case-sensitive; "m_bg_" selects songs by name.
        if (only != null && !effect.Key.StartsWith(only, StringComparison.Ordinal)) continue;
        var samples = Mixer.RenderEffect(effect);
        Write(effect.Key, samples, sfxFolder, quality: 4);
        made++;
    }
    foreach (var song in Songs.All)
    {
        if (only != null && !song.Name.StartsWith(only, StringComparison.Ordinal)) continue;
        // Songs come back from Render unscaled, so Master must set the peak before writing.
        var samples = Mixer.Master(Music.Render(song, Mixer.Seed(song.Name)), peak: 0.75f);
        Write(song.Name, samples, musicFolder, quality: 3);
        Console.WriteLine($"  {song.Name}: {samples.Length / (double)Synth.SampleRate:0.0} s");
        made++;
    }
    Console.WriteLine($"Made {made} sounds under {outRoot}");
    return 0;
}
catch (Exception e) when (e is InvalidOperationException or IOException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
finally
{
    work.Delete(recursive: true);
}

void Write(string key, float[] samples, string folder, int quality)
{
    // The key becomes a file name in two folders, so check it before building either path.
    if (!ToolShell.IsSafeName(key)) throw new InvalidOperationException($"Unsafe sound key '{key}'");
    var wav = Path.Combine(work.FullName, key + ".wav");
    ToolShell.WriteWav(wav, samples, Synth.SampleRate);
    ToolShell.EncodeOgg(wav, Path.Combine(folder, key + ".ogg"), quality);
}
