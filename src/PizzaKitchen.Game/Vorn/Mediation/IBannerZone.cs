/*
 * A zone whose ad stays up until hidden, with pausing.
 */
namespace PizzaKitchen.Game.Vorn.Mediation;

public interface IBannerZone : IAdsZone
{
    void Show();
    void Hide();
    void Pause(bool status);
}
