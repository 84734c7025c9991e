namespace PizzaKitchen.Game.Gameplay.Kitchen.Previews;

/// <summary>Where an ingredient icon is shown: on the ingredient device or on a shelf. Member names are resource path segments.</summary>
public enum IngridientPreviewTypeId
{
    DeviceIcon = 0,
    Shelf = 1,
}
