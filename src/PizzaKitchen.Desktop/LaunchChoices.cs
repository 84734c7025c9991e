using PizzaKitchen.Game;

namespace PizzaKitchen.Desktop;

/// <summary>The values the command line accepts: the game's scene names and the languages it ships text for.</summary>
public sealed record LaunchChoices(IReadOnlyList<string> Scenes, IReadOnlyList<string> Languages)
{
    public const string TextFolder = "Localization/Text";

    /// <summary>Every scene the game registers (levels and demonstrations); the languages are the text tables found under the resources, so a new table needs no code.</summary>
    public static LaunchChoices ForGame(string? resourceRoot = null)
    {
        var scenes = GameEntry.SceneNames.ToList();
        var folder = Path.Combine(resourceRoot ?? Path.Combine(AppContext.BaseDirectory, "Resources"), TextFolder);
        var languages = new List<string>();
        try
        {
            if (Directory.Exists(folder))
                languages.AddRange(Directory.EnumerateFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        languages.Sort(StringComparer.Ordinal);
        return new LaunchChoices(scenes, languages);
    }

    /// <summary>The scene as registered (names match without regard to case); null when there is none.</summary>
    public string? FindScene(string name) => Scenes.FirstOrDefault(s => string.Equals(s, name, StringComparison.OrdinalIgnoreCase));

    public string? FindLanguage(string code) => Languages.FirstOrDefault(l => string.Equals(l, code, StringComparison.OrdinalIgnoreCase));

    public static string FirstScene => GameEntry.FirstScene;
}
