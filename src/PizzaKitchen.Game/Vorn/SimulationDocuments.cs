using PizzaKitchen.Engine;
using PizzaKitchen.Game.Vorn.Data;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game.Vorn;

/// <summary>
/// The documents a developer's run with the simulated networks (--ads-sim) takes when no
/// configuration host is set: every ad module on, zones of all five networks (an IronSource banner
/// among them, which the mediation does not support), a back-fill rotation and placeholder ids.
/// The platform document is the built-in one.
/// </summary>
public static class SimulationDocuments
{
    public const string Folder = "VORN/Simulation";

    public static void Apply(World world, VornDataHolder holder)
    {
        var platform = VornJson.Deserialize<PlatformData>(world.Resources.LoadText(LoadPaths.PlatformDataLoadPath.GetResourcesPath(holder.Platform, false)), world.Log);
        if (platform != null) holder.SetPlatformData(platform);
        Set<AppInfoData>(world, "AppInfo", holder.SetAppInfoData);
        Set<MediationData>(world, "MediationData", holder.SetMediationData);
        Set<BackFillData>(world, "CrosspromoBackFill", holder.SetCrosspromoBackFillData);
    }

    private static void Set<T>(World world, string name, Action<T> set) where T : class
    {
        var data = VornJson.Deserialize<T>(world.Resources.LoadText($"{Folder}/{name}"), world.Log);
        if (data != null) set(data);
    }
}
