using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>Reads the popup table through the shared JSON resource loader.</summary>
public static class PopupsConfigLoader
{
    public const string PopupsConfigFilePath = "Configs/PopupsConfig.json";

    /// <summary>The table, or an empty list when the resource is missing or unreadable (the loader logs why).</summary>
    public static List<PopupData> LoadConfig(FileManager files) =>
        files.LoadFromResources<List<PopupData>>(PopupsConfigFilePath) ?? new List<PopupData>();
}
