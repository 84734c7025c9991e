using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Vorn;
using PizzaKitchen.Game.Vorn.Loader;

namespace PizzaKitchen.Game;

/// <summary>What a host tells the game when it starts it.</summary>
public sealed record GameStartOptions : IStartOptions, IVornStartOptions, Gameplay.Delivery.IRideStartOptions
{
    /// <summary>The per-user data folder (saves, preferences, logs).</summary>
    public required string DataFolder { get; init; }
    /// <summary>A scene to open instead of the first one (developer flag).</summary>
    public string? StartScene { get; init; }
    /// <summary>A language code to use instead of the saved or detected one (developer flag).</summary>
    public string? Language { get; init; }
    /// <summary>The page the main menu opens at its first opening in this run (developer flag); null lets the menu choose.</summary>
    public int? MenuPage { get; init; }
    /// <summary>How the simulated ad network answers; off (nothing is ever filled) unless a developer asks.</summary>
    public Vorn.AdsSimulationMode AdsSimulation { get; init; }
    /// <summary>Where the remote configuration comes from; by default nowhere (cache files and built-in copies).</summary>
    public VornServerSettings RemoteConfig { get; init; } = new();
    /// <summary>An ad to show once the start scene is up (developer flag).</summary>
    public Advertisment.AdType? Ad { get; init; }
    /// <summary>Asks the parental gate in the cross-promotion's panel once the start scene is up (developer flag).</summary>
    public bool VornGate { get; init; }
    /// <summary>A popup to open once the start scene is up (developer flag).</summary>
    public Common.Ids.PopupId? Popup { get; init; }
    /// <summary>The pizza a level started straight without a saved cycle plays (developer flag); null takes the first.</summary>
    public Common.Ids.PizzaId? Pizza { get; init; }
    /// <summary>Text fields read the desktop keyboard (the desktop sets it); otherwise the device's on-screen keyboard.</summary>
    public bool DesktopKeyboard { get; init; }
    /// <summary>Opens the debug panel once the start scene is up, on the module of this name ("" for none; developer flag).</summary>
    public string? DebugPanelModule { get; init; }
    /// <summary>Shows the cheat panel of a debug build, on the page of this name ("" for none; developer flag).</summary>
    public string? CheatPanelPage { get; init; }
    /// <summary>The friend a level started straight without a saved cycle plays for (developer flag); null takes the first.</summary>
    public Gameplay.Core.FriendId? Friend { get; init; }
    /// <summary>The delivery ride's obstacles before the home (developer flag, for checks); null generates the row.</summary>
    public IReadOnlyList<Gameplay.Delivery.ObstacleId>? RideObstacles { get; init; }
    /// <summary>Whether the developer tools act as in a debug build; the build's own flag unless a test chooses.</summary>
    public bool DebugBuild { get; init; } = Common.Utils.Device.AppInfo.IsDebugBuild;
}
