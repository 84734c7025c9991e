namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>The app's asset bundles (never requested in this game).</summary>
public class AssetBundlesData : AbstractVornData
{
    public List<AssetBundleData>? VoicesBundles { get; set; }
    public List<AssetBundleData>? HdGraphicsBundles { get; set; }
}
