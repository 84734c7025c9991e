namespace PizzaKitchen.Game.Common.Rate;

/// <summary>The schedule of the feedback request.</summary>
public class PelkoFeedbackRequestChecker : IFeedbackRequestChecker;
