using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Common.Network;

/// <summary>
/// The plain link button of the in-house exits: the gate (in-house show mode), then a silent
/// internet check, then <see cref="Transition"/> opens the page set in the scene.
/// </summary>
public class OpenUrlButton : AbstractButton
{
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private IParentalControl _parentalControl = null!;
    [Inject] private ExternalLinks _links = null!;

    /// <summary>Scene data: the page.</summary>
    internal string Url = "";

    protected override void ButtonAction() => _parentalControl.ControlTransition(
        () => _internetConnection.CheckConnection(Transition, null, LostInternetMessage.none),
        ParentalControlSettings.VornParentalControlShowMode);

    /// <summary>Opens the page.</summary>
    protected virtual void Transition() => _links.Open(Url);
}
