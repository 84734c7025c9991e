namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>A group of views of which one at a time is current.</summary>
public abstract class AbstractAdGroupView : AbstractAdView
{
    public abstract AbstractAdSingleView? CurrentSingleView { get; set; }

    public override bool IsShowed => CurrentSingleView is { IsShowed: true };

    public override void Hide() => CurrentSingleView?.Hide();
}
