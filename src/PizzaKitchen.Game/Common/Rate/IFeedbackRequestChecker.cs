namespace PizzaKitchen.Game.Common.Rate;

/// <summary>Whether the feedback request is to be offered now.</summary>
public interface IFeedbackRequestChecker;
