using PizzaKitchen.Tools;

namespace PizzaKitchen.Tools.VoiceMaker;

public sealed record VoiceLine(string Key, string Language, string Text);

/// <summary>How one language is spoken: an espeak-ng voice and a friendly, higher-pitched delivery.</summary>
public sealed record VoiceSetting(string Voice, int WordsPerMinute, int Pitch);

/// <summary>
/// The voice table: a TSV of key, language and text, one line each; blank lines and lines starting
/// with '#' are ignored. Text may hold espeak-ng phonemes in [[ ]] where a word needs its stress fixed.
/// </summary>
public static class VoiceTable
{
    public static readonly IReadOnlyDictionary<string, VoiceSetting> Settings = new Dictionary<string, VoiceSetting>
    {
        ["en"] = new("en-us+f3", 150, 60),
        ["ru"] = new("ru+f3", 145, 60),
    };

    public static List<VoiceLine> Read(string path)
    {
        var lines = new List<VoiceLine>();
        var seen = new HashSet<(string, string)>();
        int number = 0;
        foreach (var raw in File.ReadLines(path))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cells = line.Split('\t');
            if (cells.Length != 3) throw new FormatException($"{path}:{number}: expected key, language and text separated by tabs");
            var (key, lang, text) = (cells[0].Trim(), cells[1].Trim(), cells[2].Trim());
            if (!key.StartsWith("v_", StringComparison.Ordinal) || !ToolShell.IsSafeName(key))
                throw new FormatException($"{path}:{number}: '{key}' is not a voice key (v_ followed by letters, digits, '.', '_')");
            if (!Settings.ContainsKey(lang)) throw new FormatException($"{path}:{number}: no voice setting for language '{lang}'");
            if (text.Length == 0) throw new FormatException($"{path}:{number}: empty text");
            if (!seen.Add((key, lang))) throw new FormatException($"{path}:{number}: '{key}' ({lang}) is listed twice");
            lines.Add(new VoiceLine(key, lang, text));
        }
        return lines;
    }
}
