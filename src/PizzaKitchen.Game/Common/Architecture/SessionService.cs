namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The game's session service.</summary>
public sealed class SessionService : AbstractSessionService<SessionData>
{
    /// <summary>Initialize order: right after the saves service, before every other service.</summary>
    public const int ExecutionOrder = -100;

    protected override SessionData CreateSessionData() => new();
}
