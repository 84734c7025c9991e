using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.PushNotifications;

/// <summary>Schedules the local reminders.</summary>
public class PushController : Component;
