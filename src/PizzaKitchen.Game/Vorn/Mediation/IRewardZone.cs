/*
 * A zone whose ad can earn the player a reward.
 */
namespace PizzaKitchen.Game.Vorn.Mediation;

public interface IRewardZone : IAdsZone
{
    void Show(string tag);
}
