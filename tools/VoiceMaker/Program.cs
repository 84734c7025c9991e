using PizzaKitchen.Tools;
using PizzaKitchen.Tools.VoiceMaker;

// Speaks every line of voices.tsv with espeak-ng into Resources/Sounds/Voices/<lang>/<key>.ogg.
// Usage: dotnet run --project tools/VoiceMaker [-- --out <Resources folder>] [--only <key prefix>] [--lang <code>]
string? outRoot = null, only = null, language = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outRoot = args[++i]; break;
        case "--only" when i + 1 < args.Length: only = args[++i]; break;
        case "--lang" when i + 1 < args.Length: language = args[++i]; break;
        default:
            Console.Error.WriteLine("Usage: VoiceMaker [--out <Resources folder>] [--only <key prefix>] [--lang <code>]");
            return 2;
    }
}

var work = Directory.CreateTempSubdirectory("voicemaker-");
try
{
    outRoot = Path.GetFullPath(outRoot ?? ToolShell.DefaultResources());
    var table = VoiceTable.Read(Path.Combine(AppContext.BaseDirectory, "voices.tsv"));
    var voices = Path.Combine(outRoot, "Sounds", "Voices");
    int made = 0;
    foreach (var line in table)
    {
        if (only != null && !line.Key.StartsWith(only, StringComparison.Ordinal)) continue;
        if (language != null && line.Language != language) continue;
        var setting = VoiceTable.Settings[line.Language];
        var textFile = Path.Combine(work.FullName, "line.txt");
        var rawWav = Path.Combine(work.FullName, "line.wav");
        // The text goes in a file, never on the command line, so no text can read as an option.
        File.WriteAllText(textFile, line.Text);
        ToolShell.Run("espeak-ng", "-v", setting.Voice, "-s", setting.WordsPerMinute.ToString(), "-p", setting.Pitch.ToString(),
            "-w", rawWav, "-f", textFile);
        ToolShell.EncodeOgg(rawWav, Path.Combine(voices, line.Language, line.Key + ".ogg"), quality: 2,
            // Trim the silence at both ends, take out rumble, even out the loudness a little so
            // lines stay clear over the music, normalise, and leave a short breath at the ends.
            "silence", "1", "0.01", "0.5%", "reverse", "silence", "1", "0.01", "0.5%", "reverse",
            "highpass", "80", "compand", "0.01,0.2", "-60,-60,-30,-18,-20,-12,0,-6", "0", "-90", "0.01",
            "norm", "-1", "pad", "0.02", "0.06");
        made++;
    }
    Console.WriteLine($"Spoke {made} lines into {voices}");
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
