/*
 * Reports how the player answers the push and rate prompts, with both public shortcuts ending in
 * LogAction, which joins prompt and answer into one value.
 */
namespace PizzaKitchen.Game.Analytics;

/// <summary>The push and rate prompts: "{Push|Rate}-{Open|Agree|Refuse}".</summary>
public class CrPushRateEventsGroup : AbstractEventsGroup
{
    public enum ActivityType
    {
        Push = 0,
        Rate = 1,
    }

    public enum ActionType
    {
        Open = 0,
        Agree = 1,
        Refuse = 2,
    }

    protected override string _groupTitle => "CR_PUSH_RATE";

    public void LogPushAction(ActionType actionType) => LogAction(ActivityType.Push, actionType);

    public void LogRateAction(ActionType actionType) => LogAction(ActivityType.Rate, actionType);

    /// <summary>
    /// The enum member names become the sent text, so renaming one changes the event: Push with
    /// Agree gives "Push-Agree".
    /// </summary>
    public void LogAction(ActivityType activityType, ActionType actionType) => LogEvent($"{activityType}-{actionType}");
}
