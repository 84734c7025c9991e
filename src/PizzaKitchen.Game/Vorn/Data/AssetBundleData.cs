namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>One asset bundle: for a voice bundle, <see cref="Name"/> is the language code it serves.</summary>
public class AssetBundleData
{
    public AssetBundleData()
    {
    }

    public AssetBundleData(string name, string hash, uint crc)
    {
        Name = name;
        Hash = hash;
        Crc = crc;
    }

    public int Version { get; set; }
    public string? Name { get; set; }
    /// <summary>Text form of the bundle's 128-bit version hash.</summary>
    public string? Hash { get; set; }
    public uint Crc { get; set; }
}
