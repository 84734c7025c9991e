namespace PizzaKitchen.Game.Gameplay.MainMenu.Animations;

/// <summary>The pizza page's first-time tour: as the friends', a quarter second per card.</summary>
public class StartUpSelectorAnimation : StartUpFriendSelectorAnimation
{
    protected override float TourTime(int count) => count * StepTime;
}
