namespace PizzaKitchen.Game.Common.Ui;

/// <summary>The sprite atlases of the chosen graphics set.</summary>
public class PlatformsAtlasesHolder;
