/*
 * Supplies a blank record when the inherited load finds none readable.
 */
namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The game's saves service.</summary>
public sealed class SavesService : AbstractSavesService<SavesData>
{
    protected override SavesData LoadDefault() => new();
}
