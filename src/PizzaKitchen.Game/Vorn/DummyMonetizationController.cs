namespace PizzaKitchen.Game.Vorn;

/// <summary>A mode that is always unknown and cannot be forced; not bound in this game.</summary>
public class DummyMonetizationController : IMonetizationController
{
    public event Action OnMonetizationTypeUpdated
    {
        add { }
        remove { }
    }

    public MonetizationType MonetizationType => MonetizationType.Unknown;
    public MonetizationType ForceMonetizationType => MonetizationType.Unknown;

    public void SetForcedType(MonetizationType type) { }
}
