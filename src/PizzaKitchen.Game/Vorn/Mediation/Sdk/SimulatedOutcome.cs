namespace PizzaKitchen.Game.Vorn.Mediation.Sdk;

/// <summary>What a simulated zone does: how it answers a load, after how long, and how its show ends.</summary>
public sealed record SimulatedOutcome(SimulatedLoad Load, TimeSpan? FillAfter = null, SimulatedShow Show = SimulatedShow.Watched)
{
    public static SimulatedOutcome Fill(TimeSpan after, SimulatedShow show = SimulatedShow.Watched) => new(SimulatedLoad.Fill, after, show);
    public static readonly SimulatedOutcome NoFill = new(SimulatedLoad.NoFill);
    public static readonly SimulatedOutcome Silent = new(SimulatedLoad.Silent);
}
