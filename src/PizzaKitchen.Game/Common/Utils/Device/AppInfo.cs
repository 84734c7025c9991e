namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>The build record "Configs/AppInfo.json".</summary>
public class AppInfo;
