namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>What the host asked of this run that the layers below App read (developer flags among them).</summary>
public interface IStartOptions
{
    /// <summary>The per-user data folder (saves, preferences, logs).</summary>
    string DataFolder { get; }
    /// <summary>A scene to open instead of the first one.</summary>
    string? StartScene { get; }
    /// <summary>A language code to use instead of the saved or detected one.</summary>
    string? Language { get; }
    /// <summary>The page the main menu opens at its first opening in this run; null lets the menu choose.</summary>
    int? MenuPage { get; }
    /// <summary>The pizza a level started straight without a saved cycle plays; null takes the catalogue's first.</summary>
    Ids.PizzaId? Pizza { get; }
    /// <summary>Text fields read the typed characters of a desktop keyboard instead of an on-screen keyboard.</summary>
    bool DesktopKeyboard => false;
    /// <summary>Whether the developer tools act as in a debug build.</summary>
    bool DebugBuild => Utils.Device.AppInfo.IsDebugBuild;
}
