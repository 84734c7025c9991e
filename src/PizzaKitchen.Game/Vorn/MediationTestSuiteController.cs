using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Vorn;

/// <summary>Opens the mediation test suite.</summary>
public class MediationTestSuiteController : IMediationTestSuite, IInitializable
{
    public void Initialize() { }
}
