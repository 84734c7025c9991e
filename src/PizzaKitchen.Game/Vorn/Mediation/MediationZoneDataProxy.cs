namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>The resolved identity of one zone: its network and zone id.</summary>
public sealed record MediationZoneDataProxy(MediationNetwork Network, string ZoneId);
