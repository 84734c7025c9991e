using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Analytics;

/// <summary>The device's language at start; the text service sets the game's when the player changes it.</summary>
public class LanguageProperty : AbstractAnalyticsUserProperty
{
    [Inject] private World _world = null!;

    protected override AnalyticsUserPropertyId _property => AnalyticsUserPropertyId.Language;

    public override void Init() => SetValue(_world.Locale.LanguageCode);
}
