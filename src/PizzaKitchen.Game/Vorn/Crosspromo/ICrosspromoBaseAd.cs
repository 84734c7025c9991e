using PizzaKitchen.Game.Advertisment;

namespace PizzaKitchen.Game.Vorn.Crosspromo;

/// <summary>A cross-promotion ad as its mediation zone drives it; the events come on the main thread from the views.</summary>
public interface ICrosspromoBaseAd
{
    event Action OnClick;
    event Action OnShow;
    event Action OnHide;
    AdType AdType { get; }
    /// <summary>It can be shown now.</summary>
    bool IsLoaded();
    void Show();
}
