/*
 * Creates the blank session that the inherited Initialize fills before calling AppStart.
 */
namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>The game's session service.</summary>
public sealed class SessionService : AbstractSessionService<SessionData>
{
    protected override SessionData CreateSessionData() => new();
}
