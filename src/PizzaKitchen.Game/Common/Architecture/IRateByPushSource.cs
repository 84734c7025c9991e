namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>Tells whether the app was opened from the rating reminder (the rating controller answers it).</summary>
public interface IRateByPushSource
{
    bool GetOpenedWithRateByPush();
}
