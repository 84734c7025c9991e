namespace PizzaKitchen.Game.Vorn;

/// <summary>Settings of the remote configuration's analytics module.</summary>
public class VornAnalyticsModuleSettings;
