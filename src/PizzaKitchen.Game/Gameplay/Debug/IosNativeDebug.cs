namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>The logging shim into the iOS side; this build has none, so both do nothing.</summary>
public static class IosNativeDebug
{
    private static void _iosLog(string message) { }

    public static void Log(string message) => _iosLog(message);
}
