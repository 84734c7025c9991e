namespace PizzaKitchen.Game.Common.Rate;

/// <summary>Whether the feedback request is to be offered now.</summary>
public interface IFeedbackRequestChecker
{
    /// <summary>Asks the schedule and records the asking.</summary>
    bool CheckFeedbackRequest();

    /// <summary>Whether rating is still open at all.</summary>
    bool NeedToShow();
}
