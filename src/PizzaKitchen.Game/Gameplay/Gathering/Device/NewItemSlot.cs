using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Kitchen.Previews;

namespace PizzaKitchen.Game.Gameplay.Gathering.Device;

/// <summary>A slot of the device for an ingredient the pizza brings: its icon under a lock.</summary>
public class NewItemSlot : Component
{
    // Scene data.
    internal Transform _ingridientWp = null!;
    internal NewItemLock _lock = null!;

    /// <summary>The icon shown in the slot, or none.</summary>
    public IngridientPreview? IngridientPreview;

    public Transform IngridientWp => _ingridientWp;
    public NewItemLock Lock => _lock;

    public void PlayUnlockAnimation() => _lock.PlayUnlockAnimation();

    public void Refresh() => _lock.Refresh();
}
