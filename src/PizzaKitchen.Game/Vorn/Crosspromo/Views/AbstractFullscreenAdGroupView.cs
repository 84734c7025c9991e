namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>A full-screen group: always its one view; the back key goes to it.</summary>
public abstract class AbstractFullscreenAdGroupView<TView> : AbstractAdGroupView where TView : AbstractAdSingleView
{
    internal TView View = null!;

    public override AbstractAdSingleView? CurrentSingleView
    {
        get => View;
        set { }
    }

    public void BackButtonClick() => View.BackButtonClick();
}
