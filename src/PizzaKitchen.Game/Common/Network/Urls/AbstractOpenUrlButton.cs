using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Common.Network.Urls;

/// <summary>
/// A link to a web page: the click passes the parental gate, then the internet check, and only then
/// opens the page; offline the lost-internet dialog shows and nothing opens. Its label shows the
/// inverted colour while pressed.
/// </summary>
public abstract class AbstractOpenUrlButton : AbstractButton
{
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private IPopupState _popupManager = null!;
    [Inject] private IParentalControl _parentalControl = null!;
    [Inject] private ExternalLinks _links = null!;

    /// <summary>Scene data: the dialog shown offline and the optional label.</summary>
    internal LostInternetMessage LostInternetMessage = LostInternetMessage.transition;
    internal TextLabel? Label;
    private Color _startColor;

    protected IInternetConnection InternetConnection => _internetConnection;
    protected IPopupState PopupManager => _popupManager;

    /// <summary>The page this button opens.</summary>
    protected abstract string TransitionUrl { get; }

    /// <summary>Remembers the label's colour; an override keeps calling the base.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (Label != null) _startColor = Label.Color;
    }

    /// <summary>The gate, then the internet check, then the page.</summary>
    protected override void ButtonAction()
    {
        if (Label != null) Label.Color = new Color(1f - _startColor.R, 1f - _startColor.G, 1f - _startColor.B, 1f);
        _parentalControl.ControlTransition(
            () => _internetConnection.CheckConnection(InternetSuccesses, InternetFailed, LostInternetMessage),
            ParentalControlSettings.AppParentalControlShowMode);
    }

    /// <summary>The label gets its colour back.</summary>
    protected override void Released()
    {
        if (Label != null) Label.Color = _startColor;
    }

    /// <summary>Offline: nothing beyond the dialog.</summary>
    protected virtual void InternetFailed() { }

    /// <summary>Online: the page opens.</summary>
    protected virtual void InternetSuccesses() => _links.Open(TransitionUrl);
}
