using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// Finds the sprite atlas of a set among the built-in resources
/// ("GraphicPlatforms/AtlasesData/&lt;name&gt;.x1" or ".x2"); a 2x atlas is asked of the bundle
/// holder first, when one is bound (this product binds none). A missing atlas is simply none.
/// </summary>
public class PlatformsAtlasesHolder
{
    private static readonly string[] AtlasExtensions = [".png"];

    [Inject] private World _world = null!;
    [Inject(Optional = true)] private Sounds.IAssetBundleHolder? _assetBundleHolder = null;

    public Sprite? GetSpriteAtlas(GraphicPlatform graphicPlatform, string atlasName) =>
        graphicPlatform == GraphicPlatform.x2
            ? LoadFromAssetBundle(graphicPlatform, atlasName)
            : LoadFromApp(graphicPlatform, atlasName);

    /// <summary>The downloaded atlas of the set's name, else the built-in one.</summary>
    public Sprite? LoadFromAssetBundle(GraphicPlatform graphicPlatform, string atlasName) =>
        _assetBundleHolder?.LoadSpriteAtlas(GraphicPlatformUtils.GetAtlasName(atlasName, graphicPlatform)) ?? LoadFromApp(graphicPlatform, atlasName);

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
