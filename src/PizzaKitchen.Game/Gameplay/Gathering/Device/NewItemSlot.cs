using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Kitchen.Previews;

namespace PizzaKitchen.Game.Gameplay.Gathering.Device;

/// <summary>A slot of the device for an ingredient the pizza brings: its icon under a lock.</summary>
public class NewItemSlot : Component
{
    // Scene data.
    public Transform IngridientWp { get; internal set; } = null!;
    public NewItemLock Lock { get; internal set; } = null!;

    /// <summary>The icon shown in the slot, or none.</summary>
    public IngridientPreview? IngridientPreview;

    public void PlayUnlockAnimation() => Lock.PlayUnlockAnimation();

    public void Refresh() => Lock.Refresh();
}
