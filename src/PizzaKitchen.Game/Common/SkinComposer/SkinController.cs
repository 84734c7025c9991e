using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;

namespace PizzaKitchen.Game.Common.SkinComposer;

/// <summary>
/// Dresses one model from its wardrobe: one item a slot, whole costumes over it, stepping through
/// items and costumes, and the chosen items merged in order into one skin. A slot without an item is
/// skipped, an unknown costume changes nothing; both are logged by the wardrobe.
/// </summary>
public class SkinController : Component
{
    public const string ComposedSkinName = "new skin";

    /// <summary>Scene data: the wardrobe and the model it dresses.</summary>
    internal Skins Skins = null!;
    internal AnimationPlayer SkeletonAnimation = null!;

    private string? _currentCostume;
    private Dictionary<string, Item?> _slots = new();

    /// <summary>The name of the costume picked last by name or by stepping; none until then.</summary>
    public string? CurrentCostume => _currentCostume;

    public Dictionary<string, Item?> GetCurrentSkin() => new(_slots);

    /// <summary>The default costume becomes the whole selection; the current costume's name stays as it was.</summary>
    public void LoadDefaultCostume()
    {
        if (Skins.GetDefaultCostume() is not { } costume) return;
        _slots = costume.ToDictionary(kv => kv.Key, kv => (Item?)kv.Value);
        RefreshCurrentSkin();
    }

    public void RefreshCurrentSkin() => ChangeSkin(_slots);

    /// <summary>The model's skins of the selected items merged in order into one; <paramref name="optimize"/> repacks nothing here.</summary>
    public void ChangeSkin(IReadOnlyDictionary<string, Item?> items, bool optimize = false)
    {
        var skin = new Skin(ComposedSkinName);
        foreach (var item in items.Values)
            if (item != null && SkeletonAnimation.FindSkin(item.Name) is { } part) skin.Merge(part);
        SkeletonAnimation.SetSkin(skin);
    }

    public void PickItem(string slotName, string itemName)
    {
        _slots[slotName] = Skins.GetItem(slotName, itemName);
        RefreshCurrentSkin();
    }

    public void PickNextItemInSlot(string slotName) => StepItem(slotName, next: true);

    public void PickPreviousItemInSlot(string slotName) => StepItem(slotName, next: false);

    public void PickCostume(string costumeName) => PickCostume(Skins.GetCostume(costumeName), costumeName);

    /// <summary>The costume's slots overwrite (or join) the selection; slots it does not cover keep their items.</summary>
    public void PickCostume(IReadOnlyDictionary<string, Item>? costume, string costumeName)
    {
        if (costume == null) return;
        _currentCostume = costumeName;
        foreach (var (slot, item) in costume) _slots[slot] = item;
        RefreshCurrentSkin();
    }

    public void PickNextCostume()
    {
        var costume = Skins.GetNextCostume(_currentCostume, out var name);
        PickCostume(costume, name);
    }

    public void PickPreviousCostume()
    {
        var costume = Skins.GetPreviousCostume(_currentCostume, out var name);
        PickCostume(costume, name);
    }

    private void StepItem(string slotName, bool next)
    {
        if (!_slots.TryGetValue(slotName, out var current))
        {
            World.Log.Error($"{Skins.Name}: the slot {slotName} has no item picked to step from");
            return;
        }
        _slots[slotName] = next ? Skins.GetNextItem(slotName, current) : Skins.GetPreviousItem(slotName, current);
        RefreshCurrentSkin();
    }
}
