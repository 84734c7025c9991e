using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

/// <summary>Makes a pizza's food collection set from its template, or the default set when the pizza has none.</summary>
public static class FoodCollectionSetFactory
{
    public const string FoodSetPrefabPath = "Gameplay/IngridientSets/FoodCollection";
    public const string DefaultSetName = "DefaultSet";

    public static string PathOf(PizzaId pizzaId) => $"{FoodSetPrefabPath}/{pizzaId}";

    public static string DefaultSetPath => $"{FoodSetPrefabPath}/{DefaultSetName}";

    /// <summary>
    /// The pizza's set under <paramref name="parent"/>, injected by the container; the default set
    /// when the pizza's template is missing or fails to build.
    /// </summary>
    public static FoodCollectionSet GetIngridientsSet(PizzaId pizzaId, DiContainer container, Transform parent)
    {
        var world = parent.GameObject.World;
        var path = PathOf(pizzaId);
        if (!world.Templates.Has(path))
            world.Log.Info($"{nameof(FoodCollectionSetFactory)}: no set {path}; using {DefaultSetName}.");
        else if (TryInstantiate(world.Templates.Get(path)!, container, parent, out var set, out var fault))
            return set;
        else
            world.Log.Warning($"{nameof(FoodCollectionSetFactory)}: the set {path} did not build ({fault}); using {DefaultSetName}.");
        return container.InstantiateTemplate<FoodCollectionSet>(world.Templates.Get(DefaultSetPath)!, parent);
    }

    // A template is data of its own: one that throws or lacks the set is passed over, not fatal.
    private static bool TryInstantiate(Template template, DiContainer container, Transform parent, out FoodCollectionSet set, out string fault)
    {
        set = null!;
        GameObject root;
        try
        {
            root = container.InstantiateTemplate(template, parent);
        }
        catch (Exception e)
        {
            fault = e.Message;
            return false;
        }
        if (root.GetComponent<FoodCollectionSet>() is { } found)
        {
            set = found;
            fault = "";
            return true;
        }
        root.Destroy();
        fault = $"no {nameof(FoodCollectionSet)} on its root";
        return false;
    }
}
