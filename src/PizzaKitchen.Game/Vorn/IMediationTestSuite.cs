namespace PizzaKitchen.Game.Vorn;

/// <summary>The mediation test suite of the developer tools.</summary>
public interface IMediationTestSuite;
