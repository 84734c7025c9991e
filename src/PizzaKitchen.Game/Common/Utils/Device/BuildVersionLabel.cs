using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>Shows the build as "v1.2.0f(345)", with a "d" in the parentheses in debug builds.</summary>
public sealed class BuildVersionLabel : Component
{
    /// <summary>The letter of this product's flavour.</summary>
    public const string FlavourLetter = "f";

    [Inject] private AppInfo _appInfo = null!;
    internal TextLabel? TextMesh;   // set by the scene builder

    public static string Format(string version, string versionCode, bool debugBuild) =>
        $"v{version}{FlavourLetter}({versionCode}{(debugBuild ? "d" : "")})";

    protected override void Start()
    {
        TextMesh ??= GetComponent<TextLabel>();
        if (TextMesh == null) return;
        var data = _appInfo.AppInfoData;
        TextMesh.Text = Format(data.AppVersion, data.AppVersionCode, AppInfo.IsDebugBuild);
    }
}
