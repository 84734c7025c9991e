using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Network;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>
/// The one way the cross-promotion leaves the game: the parental gate first, then the game's
/// exit rules for links; <paramref name="opened"/> runs only when the link went out.
/// </summary>
public class CrosspromoClickOut
{
    [Inject] private IParentalControl _parentalControl = null!;
    [Inject] private ExternalLinks _externalLinks = null!;

    public void Transition(string url, ParentalControlShowMode showMode, Action? opened = null)
    {
        if (string.IsNullOrEmpty(url)) return;
        _parentalControl.ControlTransition(() =>
        {
            if (_externalLinks.Open(url)) opened?.Invoke();
        }, showMode);
    }
}
