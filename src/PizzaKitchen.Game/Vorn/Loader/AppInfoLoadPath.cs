namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The app's "AppInfo" document.</summary>
public sealed class AppInfoLoadPath : AbstractAppLoadPath
{
    protected override string _fileName => "AppInfo";
}
