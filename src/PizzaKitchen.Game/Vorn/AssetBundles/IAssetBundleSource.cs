using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.AssetBundles;

/// <summary>Fetches one bundle by its address and record (name, version hash, CRC); exactly one of the callbacks runs.</summary>
public interface IAssetBundleSource
{
    void Load(string url, AssetBundleData bundle, Action<IAssetBundle> success, Action failure);
}
