/*
 * Names a dot's stage; PointsConnectionSet maps each but None to a look.
 */
namespace PizzaKitchen.Game.Games.PointsConnection;

public enum PointsConnectionSegmentState
{
    None = 0,
    Inactive = 1,
    WaitingForConnect = 2,
    Connected = 3,
}
