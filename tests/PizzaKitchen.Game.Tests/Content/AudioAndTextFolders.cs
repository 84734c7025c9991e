namespace PizzaKitchen.Game.Tests.Content;

/// <summary>Where the content tests find the game's files: the source tree and the copy next to the tests.</summary>
internal static class AudioAndTextFolders
{
    /// <summary>The folder holding PizzaKitchen.sln, found by walking up from the test assembly.</summary>
    public static string RepoRoot { get; } = FindRepoRoot();

    public static string GameSource => Path.Combine(RepoRoot, "src", "PizzaKitchen.Game");

    /// <summary>The committed resources.</summary>
    public static string SourceResources => Path.Combine(GameSource, "Resources");

    /// <summary>The resources as the build copies them next to the program (what the game really reads).</summary>
    public static string OutputResources => Path.Combine(AppContext.BaseDirectory, "Resources");

    public static string Catalogue => Path.Combine(SourceResources, "Sounds", "SoundsConfig.json");

    public static string VoiceTable => Path.Combine(RepoRoot, "tools", "VoiceMaker", "voices.tsv");

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PizzaKitchen.sln"))) return dir.FullName;
        throw new InvalidOperationException("No PizzaKitchen.sln above " + AppContext.BaseDirectory);
    }
}
