using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>The ingredient bowls under "Gameplay/PizzaCooking/Bowls/&lt;IngridientId&gt;"; the levels use only the sauce's.</summary>
public static class BowlFactory
{
    public const string PrefabPath = "Gameplay/PizzaCooking/Bowls";
    public const string DefaultName = "DefaultBowl";

    /// <summary>The ingredients that come as preserves (opened by tracing dots), not loose in a bowl.</summary>
    public static readonly IReadOnlyList<IngridientId> PreserveIngridients =
        [IngridientId.Olives, IngridientId.BlackOlives, IngridientId.Pineapple, IngridientId.Jalapeno];

    public static string PathOf(IngridientId id) => string.Format("{0}/{1}", PrefabPath, id);

    /// <summary>
    /// The bowls of the ids that are preserves (<paramref name="isPreserve"/>) or are not, in order,
    /// each injected under the parent; an id without a bowl template is left out (logged).
    /// </summary>
    public static List<BaseIngridientBowl> GetBowls(IEnumerable<IngridientId> ids, bool isPreserve, DiContainer container, Transform parent)
    {
        var bowls = new List<BaseIngridientBowl>();
        foreach (var id in ids)
        {
            if (PreserveIngridients.Contains(id) != isPreserve) continue;
            if (Make<BaseIngridientBowl>(id, container, parent) is { } bowl) bowls.Add(bowl);
        }
        return bowls;
    }

    /// <summary>
    /// The sauce's bowl under the parent at its origin, injected by the container; none (logged)
    /// when the sauce has no bowl template or the template has no sauce bowl.
    /// </summary>
    public static SauceBowl? GetSauceBowl(IngridientId sauce, DiContainer container, Transform parent) =>
        Make<SauceBowl>(sauce, container, parent);

    private static TBowl? Make<TBowl>(IngridientId id, DiContainer container, Transform parent) where TBowl : class
    {
        var world = parent.GameObject.World;
        var template = world.Templates.Has(PathOf(id)) ? world.Templates.Get(PathOf(id)) : null;
        if (template == null)
        {
            world.Log.Warning($"BowlFactory: no bowl {PathOf(id)}.");
            return null;
        }
        var root = container.InstantiateTemplate(template, parent);
        root.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var bowl = root.GetComponentInChildren<TBowl>(includeInactive: true);
        if (bowl == null) world.Log.Warning($"BowlFactory: {PathOf(id)} has no {typeof(TBowl).Name}.");
        return bowl;
    }
}
