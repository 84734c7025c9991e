namespace PizzaKitchen.Game.Gameplay.Kitchen.Previews;

/// <summary>How a finished pizza is pictured: from above or slanted. Member names are resource path segments.</summary>
public enum PizzaPreviewTypeId
{
    Orthographic = 0,
    Perspective = 1,
}
