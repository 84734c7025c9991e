using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// Finds the sprite atlas of a set among the built-in resources
/// ("GraphicPlatforms/AtlasesData/&lt;name&gt;.x1" or ".x2"). There is no downloaded content in this
/// product, so a 2x atlas comes from the app as well, and a missing atlas is simply none.
/// </summary>
public class PlatformsAtlasesHolder
{
    private static readonly string[] AtlasExtensions = [".png"];

    [Inject] private World _world = null!;

    public Sprite? GetSpriteAtlas(GraphicPlatform graphicPlatform, string atlasName) =>
        graphicPlatform == GraphicPlatform.x2
            ? LoadFromAssetBundle(graphicPlatform, atlasName)
            : LoadFromApp(graphicPlatform, atlasName);

    /// <summary>Without downloaded content this is the built-in atlas of the same set.</summary>
    public Sprite? LoadFromAssetBundle(GraphicPlatform graphicPlatform, string atlasName) => LoadFromApp(graphicPlatform, atlasName);

    public Sprite? LoadFromApp(GraphicPlatform graphicPlatform, string atlasName)
    {
        var path = GetAtlasPath(graphicPlatform, atlasName);
        // Checked first: a missing atlas is a normal answer, not a missing resource to report.
        if (_world.Resources.ResolveFile(path, AtlasExtensions) == null) return null;
        return _world.Resources.Load<Sprite>(path);
    }

    public static string GetAtlasPath(GraphicPlatform graphicPlatform, string atlasName) =>
        $"{GraphicPlatformUtils.GraphicPlatformsFolderName}/{GraphicPlatformUtils.AtlasesDataFolderName}/{GraphicPlatformUtils.GetAtlasName(atlasName, graphicPlatform)}";
}
