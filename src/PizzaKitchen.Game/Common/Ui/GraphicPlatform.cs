namespace PizzaKitchen.Game.Common.Ui;

/// <summary>The graphics set; member names are written into atlas names.</summary>
public enum GraphicPlatform
{
    x1 = 0,
    x2 = 1,
}

public static class GraphicPlatformUtils
{
    public const string ResourcesFolderPath = "Assets/Resources";
    public const string GraphicPlatformsFolderName = "GraphicPlatforms";
    public const string AtlasesDataFolderName = "AtlasesData";
    public const string AtlasesHolderFileExtension = ".asset";
    public const string AtlasesFileExtension = ".spriteatlas";

    /// <summary>
    /// The atlas name for a set: an ending ".x1" or ".x2" is replaced, so "Menu" and "Menu.x1"
    /// both give "Menu.x2" under <see cref="GraphicPlatform.x2"/>.
    /// </summary>
    public static string GetAtlasName(string atlasName, GraphicPlatform graphicPlatform)
    {
        ArgumentNullException.ThrowIfNull(atlasName);
        foreach (var member in Enum.GetNames<GraphicPlatform>())
        {
            if (atlasName.EndsWith("." + member, StringComparison.Ordinal))
            {
                atlasName = atlasName[..^(member.Length + 1)];
                break;
            }
        }
        return atlasName + "." + graphicPlatform;
    }

    /// <summary>The engine's name of the sprite set: "1x" or "2x".</summary>
    public static string GetGraphicsSetName(GraphicPlatform graphicPlatform) =>
        graphicPlatform == GraphicPlatform.x2 ? "2x" : "1x";
}
