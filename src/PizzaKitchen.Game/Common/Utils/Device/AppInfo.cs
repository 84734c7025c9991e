using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>The build record "Configs/AppInfo.json"; keys are the property names.</summary>
public sealed class AppInfoData
{
    public string AppName { get; set; } = "";
    /// <summary>The version shown to players ("1.2.0"); the program's own version when the record has none.</summary>
    public string AppVersion { get; set; } = "";
    public DateTime BuildTimeUtc { get; set; }
    /// <summary>The build number.</summary>
    public string AppVersionCode { get; set; } = "";
    public List<SubmoduleVersionData> SubmoduleVersions { get; set; } = new();
}

/// <summary>A shared code module the build was made with.</summary>
public sealed class SubmoduleVersionData
{
    public string Name { get; set; } = "";
    public string Branch { get; set; } = "";
    public DateTime LastCommitTime { get; set; }
}

public static class AppInfoConsts
{
    public const string AppInfoFilePath = "Configs";
    public const string AppInfoFileName = "AppInfo";
    public const string AppInfoFileExtension = ".json";
    public static readonly DateTime SubmodulesVersionsStartingPoint = new(2021, 11, 1, 0, 0, 0, DateTimeKind.Utc);
}

/// <summary>Reads the build record once, on first use; a missing record gives an empty one made now.</summary>
public class AppInfo
{
#if DEBUG
    public static readonly bool IsDebugBuild = true;
#else
    public static readonly bool IsDebugBuild = false;
#endif

    [Inject] private World _world = null!;
    [Inject] private FileManager _fileManager = null!;
    private AppInfoData? _appInfoData;

    public AppInfoData AppInfoData => _appInfoData ?? LoadAppInfoData();

    public AppInfoData LoadAppInfoData()
    {
        if (_appInfoData != null) return _appInfoData;
        var path = $"{AppInfoConsts.AppInfoFilePath}/{AppInfoConsts.AppInfoFileName}{AppInfoConsts.AppInfoFileExtension}";
        var data = _fileManager.LoadFromResources<AppInfoData>(path);
        if (data == null)
        {
            _world.Log.Warning($"Build record '{path}' is missing; using an empty one.");
            data = new AppInfoData { BuildTimeUtc = DateTime.UtcNow };
        }
        data.AppName ??= "";
        data.AppVersionCode ??= "";
        data.SubmoduleVersions ??= new();
        if (string.IsNullOrEmpty(data.AppVersion)) data.AppVersion = ProgramVersion();
        if (StampedBuildTime() is { } stamped) data.BuildTimeUtc = stamped;
        return _appInfoData = data;
    }

    /// <summary>The time a release build was made, stamped into the program by the build; null in other builds.</summary>
    public static DateTime? StampedBuildTime()
    {
        var value = typeof(AppInfo).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .OfType<System.Reflection.AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "BuildTimeUtc")?.Value;
        return DateTime.TryParse(value, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal, out var t) ? t : null;
    }

    // The store version name on a phone; here the version the program was built with.
    private static string ProgramVersion() =>
        typeof(AppInfo).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "0.0.0";
}
