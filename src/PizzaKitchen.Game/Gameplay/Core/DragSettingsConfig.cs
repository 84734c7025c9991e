using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Serialization;
using PizzaKitchen.Game.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The app's default drag tuning, read from "Configs/DragSettingsDefaultConfig" when the service
/// is created. A missing or broken file gives the record's zero values and a log line.
/// </summary>
public class DragSettingsConfig : Component
{
    public const string ResourcePath = "Configs/DragSettingsDefaultConfig";

    private DragSettings _defaultDragSettings = new();

    public DragSettings DefaultDragSettings => _defaultDragSettings;

    protected override void Awake() => _defaultDragSettings = Read(World);

    /// <summary>A fresh parse of the default file.</summary>
    public static DragSettings Read(World world) =>
        Json.DeserializeOrDefault(world.Resources.LoadText(ResourcePath), new DragSettings(), world.Log, what: ResourcePath);
}
