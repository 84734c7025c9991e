namespace PizzaKitchen.Game.ParentalControl;

/// <summary>Where a gate shows its question (container ids: <see cref="ParentalControlShowMode"/>).</summary>
public interface IParentalControlShowMode
{
    /// <summary>Shows the question; <paramref name="closeCallback"/> runs when it has gone.</summary>
    void Show(Action closeCallback);
}
