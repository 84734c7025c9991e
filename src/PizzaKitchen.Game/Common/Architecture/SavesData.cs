namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The game's saves record.</summary>
public sealed class SavesData : AbstractSavesData
{
}
