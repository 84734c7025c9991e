namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The game's saves service.</summary>
public sealed class SavesService : AbstractSavesService<SavesData>
{
    /// <summary>Initialize order: before the session service and every other service.</summary>
    public const int ExecutionOrder = -101;

    protected override SavesData LoadDefault() => new();
}
