/*
 * Finds and instantiates a cooking set from the world's templates, trying two paths in order. Get
 * asks TryMake for the pizza's own path first and for the step's default path only if that gives
 * null. The caller must handle a null result.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>Makes the cooking set of a step for a pizza from "Gameplay/IngridientSets/&lt;GameActionId&gt;/&lt;PizzaId&gt;", else the step's "DefaultSet".</summary>
public static class IngridientSetFactory
{
    public const string ResourcePath = "Gameplay/IngridientSets";
    public const string DefaultSetName = "DefaultSet";

    public static string PathOf(GameActionId gameActionId, PizzaId pizzaId) => string.Format("{0}/{1}/{2}", ResourcePath, gameActionId, pizzaId);

    public static string DefaultPathOf(GameActionId gameActionId) => string.Format("{0}/{1}/{2}", ResourcePath, gameActionId, DefaultSetName);

    /// <summary>The new set under the parent, injected by the container; none (logged) when even the default set is missing.</summary>
    public static CookingSet? Get(GameActionId gameActionId, PizzaId pizzaId, DiContainer diContainer, Transform parent)
    {
        var world = parent.GameObject.World;
        var set = TryMake(world, PathOf(gameActionId, pizzaId), diContainer, parent);
        if (set != null) return set;
        set = TryMake(world, DefaultPathOf(gameActionId), diContainer, parent);
        // Also reached when a template exists but has no CookingSet at its root, so a warning from
        // TryMake may come just before this error.
        if (set == null) world.Log.Error($"IngridientSetFactory: {gameActionId} has no set for {pizzaId} and no {DefaultSetName}.");
        return set;
    }

    private static CookingSet? TryMake(World world, string path, DiContainer container, Transform parent)
    {
        // A missing template is an ordinary outcome here and gives null without a log entry, which
        // lets Get move on to the default.
        var template = world.Templates.Has(path) ? world.Templates.Get(path) : null;
        if (template == null) return null;
        var root = container.InstantiateTemplate(template, parent);
        // Only the root object is checked, so a set on a child does not count.
        if (root.GetComponent<CookingSet>() is { } set) return set;
        world.Log.Warning($"IngridientSetFactory: {path} has no cooking set at its root; it is put away.");
        // The instance is already under the parent by now, so it must be destroyed before the next
        // path is tried.
        root.Destroy();
        return null;
    }
}
