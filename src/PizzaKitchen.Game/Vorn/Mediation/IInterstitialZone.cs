/*
 * A zone showing a full-screen ad; the tag accompanies the show.
 */
namespace PizzaKitchen.Game.Vorn.Mediation;

public interface IInterstitialZone : IAdsZone
{
    void Show(string tag);
}
