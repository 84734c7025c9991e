namespace PizzaKitchen.Game.Common.Ui;

/// <summary>Something that takes the back key while it is active.</summary>
public interface IBackButtonListiner
{
    bool ActivateForBackButton { get; }
    void BackButtonClick();
}
