/*
 * Turns a pizza id and a picture form into a template path, instantiates that template under the
 * caller's parent and hands back the PizzaPreview component found in it.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Gameplay.Kitchen;

public enum PizzaPreviewTypeId
{
    Orthographic = 0,
}

/// <summary>The picture of a finished pizza.</summary>
public class PizzaPreview : Component;

/// <summary>An ingredient icon with an optional background.</summary>
public class IngridientPreview : Component
{
    public const string DeviceIconPath = "Gameplay/IngridientPreviews/DeviceIcon/{0}";
    internal GameObject? Background;

    /// <summary>
    /// An icon without a background ignores the call.
    /// </summary>
    public void SetBgState(bool state) => Background?.SetActive(state);
}

/// <summary>Makes pizza pictures from the templates under "Gameplay/PizzaPreviews/".</summary>
public sealed class PizzaPreviewFactory
{
    [Inject] private DiContainer _container = null!;
    [Inject] private World _world = null!;

    public PizzaPreview? GetPizzaPreview(PizzaId pizzaId, PizzaPreviewTypeId form, Transform parent)
    {
        // Enum names are path segments, so renaming a member changes the lookup: Margarita gives
        // "Gameplay/PizzaPreviews/Orthographic/Margarita".
        var folder = "Gameplay/PizzaPreviews/" + form + "/";
        var template = _world.Templates.Has(folder + pizzaId) ? _world.Templates.Get(folder + pizzaId) : _world.Templates.Get(folder + "DefaultPizza");
        if (template == null) return null;
        var root = _container.InstantiateTemplate(template, parent);
        // Searches inactive children too; null means no PizzaPreview was found, yet the new object
        // stays under the parent.
        return root.GetComponentInChildren<PizzaPreview>(includeInactive: true);
    }
}
