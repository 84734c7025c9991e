namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>Where the cross-promotion reports its shows and clicks; the analytics layer implements it (optional: without it nothing is sent).</summary>
public interface ICrosspromoAnalytics
{
    void ShowAd(string adType);
    void ClickAd(string adType);
    void ShowIcon(string iconType);
    void ClickIcon(string iconType);
}
