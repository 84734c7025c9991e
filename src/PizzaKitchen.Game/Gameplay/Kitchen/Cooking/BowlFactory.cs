using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>The ingredient bowls under "Gameplay/PizzaCooking/Bowls/&lt;IngridientId&gt;"; the levels use only the sauce's.</summary>
public static class BowlFactory
{
    public const string PrefabPath = "Gameplay/PizzaCooking/Bowls";
    public const string DefaultName = "DefaultBowl";

    public static string PathOf(IngridientId id) => string.Format("{0}/{1}", PrefabPath, id);

    /// <summary>
    /// The sauce's bowl under the parent at its origin, injected by the container, answered as its
    /// <typeparamref name="TBowl"/> component; none (logged) when the sauce has no bowl or the bowl lacks one.
    /// </summary>
    public static TBowl? GetSauceBowl<TBowl>(IngridientId sauce, DiContainer container, Transform parent) where TBowl : class
    {
        var world = parent.GameObject.World;
        var template = world.Templates.Has(PathOf(sauce)) ? world.Templates.Get(PathOf(sauce)) : null;
        if (template == null)
        {
            world.Log.Warning($"BowlFactory: no bowl {PathOf(sauce)}.");
            return null;
        }
        var root = container.InstantiateTemplate(template, parent);
        root.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var bowl = root.GetComponentInChildren<TBowl>(includeInactive: true);
        if (bowl == null) world.Log.Warning($"BowlFactory: {PathOf(sauce)} has no {typeof(TBowl).Name}.");
        return bowl;
    }
}
