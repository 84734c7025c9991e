using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Layers;

/// <summary>Makes a pizza's blank from "Gameplay/PizzaCooking/PizzaBlanks/&lt;PizzaId&gt;Blank", or the default blank when it has none.</summary>
public static class PizzaBlankFactory
{
    public const string Folder = "Gameplay/PizzaCooking/PizzaBlanks";
    public const string Suffix = "Blank";
    public const string DefaultPath = Folder + "/Default" + Suffix;

    public static string PathOf(PizzaId pizzaId) => string.Format("{0}/{1}{2}", Folder, pizzaId, Suffix);

    /// <summary>The new blank under the parent; none (with a log line) when the template lacks one.</summary>
    public static PizzaBlank? Get(PizzaId pizzaId, Transform parent)
    {
        var world = parent.GameObject.World;
        var path = PathOf(pizzaId);
        var template = world.Templates.Has(path) ? world.Templates.Get(path) : world.Templates.Get(DefaultPath);
        if (template == null)
        {
            world.Log.Warning($"PizzaBlankFactory: neither {path} nor {DefaultPath} is registered.");
            return null;
        }
        var blank = world.Instantiate(template, parent).GetComponentInChildren<PizzaBlank>(includeInactive: true);
        if (blank == null) world.Log.Warning($"PizzaBlankFactory: {template.Name} has no pizza blank.");
        return blank;
    }
}
