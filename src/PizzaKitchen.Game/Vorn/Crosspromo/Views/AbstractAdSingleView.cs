namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>One view of a group: shown while its object is active; the back key reaches it only once enabled for it.</summary>
public abstract class AbstractAdSingleView : AbstractAdView
{
    private bool _backButtonEnabled;

    internal CrosspromoAdsViewController ViewController = null!;

    public override bool IsShowed => GameObject.ActiveSelf;
    public bool BackButtonEnabled => _backButtonEnabled;

    /// <summary>Activates the view with its arguments; the back key waits until the view enables it.</summary>
    public virtual void Show(object[] args)
    {
        GameObject.SetActive(true);
        ViewController.RefreshState();
        _backButtonEnabled = false;
    }

    public override void Hide()
    {
        GameObject.SetActive(false);
        ViewController.RefreshState();
    }

    /// <summary>What the back key does once enabled: hides the view.</summary>
    public virtual void BackButtonAction() => Hide();

    /// <summary>The template's click on the view.</summary>
    public abstract void Click();

    public void BackButtonClick()
    {
        if (_backButtonEnabled) BackButtonAction();
    }

    protected void SetBackButton(bool enabled) => _backButtonEnabled = enabled;
}
