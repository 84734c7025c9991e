using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>
/// The set for a pizza without a set of its own: when it is made, it lays out one item for each
/// ingredient of the cycle's pizza's food collection list (the ones new with the pizza sparkle) and
/// one for each that the pizza's table offers besides (<see cref="FoodCollectionScene.Distractors"/>),
/// all mixed in a new order on every visit.
/// </summary>
public sealed class FoodCollectionDefaultSet : Component
{
    [Inject] private CycleController _cycleController = null!;
    [Inject] private PizzaConfigManager _pizzaConfigManager = null!;
    [Inject] private DiContainer _container = null!;

    /// <summary>Fills the set on this object before anyone asks it for its items.</summary>
    protected override void Awake()
    {
        var set = GetComponent<FoodCollectionSet>();
        if (set == null)
        {
            World.Log.Warning($"{nameof(FoodCollectionDefaultSet)}: no {nameof(FoodCollectionSet)} beside it.");
            return;
        }
        var pizzaId = _cycleController.CurrentCycle.SelectedPizzaId;
        var wanted = _pizzaConfigManager.GetPizzasIngridientIds(pizzaId, GameActionId.FoodCollection);
        var fresh = _pizzaConfigManager.GetNewPizzasIngridientIds(pizzaId);
        var ids = new List<IngridientId>(wanted);
        foreach (var other in FoodCollectionScene.DistractorsOf(pizzaId))
            if (!ids.Contains(other)) ids.Add(other);
        ids.Shuffle(World.Random);
        var slots = FoodCollectionScene.ItemSlots(ids.Count);
        for (int i = 0; i < ids.Count; i++)
        {
            var id = ids[i];
            // Only a wanted ingredient new with the pizza sparkles: a distractor must not call for a touch.
            bool isNew = fresh.Contains(id) && wanted.Contains(id);
            var item = _container.InstantiateTemplate<DragItem>(FoodCollectionScene.ItemTemplate(id, isNew, slots.Size), Transform);
            item.Transform.LocalPosition = slots.Positions[i];
            set.DragIngridients.Add(id, item);
            if (isNew && item.GameObject.GetComponentInChildren<FoodCollectionIngridientParticles>() is { } particles)
                set.NewIngridientsParticles.Add(particles);
        }
    }
}
