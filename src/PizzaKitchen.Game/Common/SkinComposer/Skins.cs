using Newtonsoft.Json;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Serialization;

namespace PizzaKitchen.Game.Common.SkinComposer;

/// <summary>
/// A character's wardrobe ("Configs/Skins/&lt;name&gt;.json"): its slots with their items, and the
/// costumes, one item a slot they cover. Item names are the model's skin names, "slot/costume".
/// Names that do not exist are logged and give none; nothing here throws.
/// </summary>
public sealed class Skins
{
    public const string ResourceFolder = "Configs/Skins/";

    [JsonIgnore] private EngineLog? _log;

    /// <summary>The character's name, for the messages.</summary>
    public string Name { get; init; } = "";
    public List<Slot> Slots { get; init; } = new();
    public Costumes Costumes { get; init; } = new();

    /// <summary>The wardrobe of a character, or none (logged) when its asset is missing or unreadable.</summary>
    public static Skins? Load(World world, string name)
    {
        var path = ResourceFolder + name;
        var text = world.Resources.LoadText(path);
        if (text == null)
        {
            world.Log.Error($"No wardrobe asset '{path}'");
            return null;
        }
        if (!Json.TryDeserialize<Skins>(text, out var skins, world.Log, what: path)) return null;
        skins._log = world.Log;
        return skins;
    }

    /// <summary>Where lookups report names that do not exist.</summary>
    public Skins WithLog(EngineLog log)
    {
        _log = log;
        return this;
    }

    /// <summary>The costume's item in each slot it covers, or none when the costume is not in the list (exact name).</summary>
    public Dictionary<string, Item>? GetCostume(string? costumeName)
    {
        if (costumeName == null || !Costumes.CostumesList.Contains(costumeName))
        {
            Report($"Для персонажа {Name} вы пытаетесь получить несуществующий костюм {costumeName}");
            return null;
        }
        var costume = new Dictionary<string, Item>();
        foreach (var slot in Slots)
            if (slot.Items.FirstOrDefault(i => string.Equals(i.Costume, costumeName, StringComparison.OrdinalIgnoreCase)) is { } item)
                costume.TryAdd(slot.Name, item);
        return costume;
    }

    public Dictionary<string, Item>? GetDefaultCostume() => GetCostume(Costumes.DefaultCostume);

    public Dictionary<string, Item>? GetNextCostume(string? currentCostume, out string costumeName) => GetCostumeWithOffset(currentCostume, 1, out costumeName);

    public Dictionary<string, Item>? GetPreviousCostume(string? currentCostume, out string costumeName) => GetCostumeWithOffset(currentCostume, -1, out costumeName);

    public Item? GetItem(string slotName, string itemName)
    {
        var slot = GetSlot(slotName);
        if (slot == null) return null;
        var item = slot.Items.FirstOrDefault(i => string.Equals(i.Name, itemName, StringComparison.OrdinalIgnoreCase));
        if (item == null) Report($"Для персонажа {Name} вы пытаетесь получить несуществующий предмет {itemName} в слоте {slotName}");
        return item;
    }

    public Item? GetNextItem(string slotName, Item? currentItem) => GetItemWithOffset(slotName, currentItem, 1);

    public Item? GetPreviousItem(string slotName, Item? currentItem) => GetItemWithOffset(slotName, currentItem, -1);

    public Slot? GetSlot(string slotName)
    {
        var slot = Slots.FirstOrDefault(s => string.Equals(s.Name, slotName, StringComparison.OrdinalIgnoreCase));
        if (slot == null) Report($"Для персонажа {Name} вы пытаетесь получить несуществующий слот {slotName}");
        return slot;
    }

    private Dictionary<string, Item>? GetCostumeWithOffset(string? current, int offset, out string costumeName)
    {
        var list = Costumes.CostumesList;
        costumeName = "";
        if (list.Count == 0) return GetCostume(null);
        costumeName = list[Step(current == null ? -1 : list.IndexOf(current), offset, list.Count)];
        return GetCostume(costumeName);
    }

    private Item? GetItemWithOffset(string slotName, Item? currentItem, int offset)
    {
        var slot = GetSlot(slotName);
        if (slot == null || slot.Items.Count == 0) return null;
        int index = currentItem == null ? -1 : slot.Items.FindIndex(i => ReferenceEquals(i, currentItem));
        return slot.Items[Step(index, offset, slot.Items.Count)];
    }

    // Past the end is the first, before the start the last.
    private static int Step(int index, int offset, int count)
    {
        int i = index + offset;
        return i >= count ? 0 : i < 0 ? count - 1 : i;
    }

    private void Report(string message) => _log?.Error(message);
}
