namespace PizzaKitchen.Game.ParentalControl;

/// <summary>A sum of two single digits and its result.</summary>
public sealed record MathQuestion(string Question, int Answer);
