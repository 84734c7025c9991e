namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The analytics lines, in the panel and as the overlay over the game.</summary>
public class AnalyticsLogView : LogTextView;
