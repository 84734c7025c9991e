using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Mediation.Adapters;

/// <summary>One zone kind of the registry: a network's class for one ad type.</summary>
public sealed record ZoneData(MediationNetwork Network, AdType AdType, string ClassName);
