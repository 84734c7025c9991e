using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Serialization;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>
/// A drag item's own tuning, placed beside it. Two switches for whoever tunes a scene: one reloads
/// the app's default file into this record, the other writes the record to the log; each clears itself.
/// </summary>
public class DragCustomSettings : Component
{
    public DragSettings DragSettings { get; set; } = new();

    /// <summary>Replaces the record by a fresh read of the default file on the next tick.</summary>
    public bool LoadDefaults { get; set; }

    /// <summary>Writes the record as JSON to the log on the next tick.</summary>
    public bool LogCurrentSettings { get; set; }

    protected override void Update()
    {
        if (LoadDefaults)
        {
            LoadDefaults = false;
            DragSettings = DragSettingsConfig.Read(World);
        }
        if (LogCurrentSettings)
        {
            LogCurrentSettings = false;
            World.Log.Info($"{Name} drag settings: {Json.Serialize(DragSettings)}");
        }
    }
}
