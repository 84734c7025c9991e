/*
 * Names teams for the team data, where a missing TeamId reads as PassiveAndBuffer.
 */
namespace PizzaKitchen.Game.Common.Authors;

/// <summary>The studio's teams.</summary>
public enum ZandrixTeamId
{
    PassiveAndBuffer = 0,
    ZT1 = 1,
    ZT2 = 2,
    ZT3 = 3,
}
