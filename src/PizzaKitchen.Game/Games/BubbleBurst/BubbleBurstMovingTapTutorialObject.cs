using PizzaKitchen.Game.Common.Tutorial;

namespace PizzaKitchen.Game.Games.BubbleBurst;

/// <summary>The tap hint of bubble burst: the hand rides on the newest balloon, moving on as new ones come.</summary>
public sealed class BubbleBurstMovingTapTutorialObject : MovingTapTutorialObject;
