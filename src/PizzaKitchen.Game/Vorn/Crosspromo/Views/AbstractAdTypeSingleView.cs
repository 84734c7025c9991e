using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>A view of one ad type: its shows, hides and clicks go out as events with the type and the network it was shown for.</summary>
public abstract class AbstractAdTypeSingleView : AbstractAdSingleView
{
    private MediationNetwork _mediationNetwork;

    public abstract AdType AdType { get; }
    public MediationNetwork MediationNetwork => _mediationNetwork;

    /// <summary>The first argument is the network.</summary>
    public override void Show(object[] args)
    {
        _mediationNetwork = (MediationNetwork)args[0];
        base.Show(args);
        ViewController.PushShowEvent(AdType, _mediationNetwork);
    }

    public override void Hide()
    {
        base.Hide();
        ViewController.PushHideEvent(AdType, _mediationNetwork);
    }

    public override void Click() => ViewController.PushClickEvent(AdType, _mediationNetwork);
}
