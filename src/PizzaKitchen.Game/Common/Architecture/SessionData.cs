/*
 * Gives the inherited launch flags a concrete type for SessionService to create.
 */
namespace PizzaKitchen.Game.Common.Architecture;

public sealed class SessionData : AbstractSessionData
{
}
