/*
 * Builds the address of a document that depends on the platform alone.
 */
namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The platform document.</summary>
public sealed class PlatformDataLoadPath : AbstractLoadPath
{
    protected override string _fileName => "PlatformData";
    protected override string _urlFormat => "{0}/{1}{2}";

    /// <summary>
    /// No document id enters this path, so the result is never null.
    /// </summary>
    public string GetUrl(Platform platform) => Format(_urlFormat, platform, _fileName, Consts.JsonExtension);
}
