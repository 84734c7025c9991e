namespace PizzaKitchen.Game.Logo.Age;

/// <summary>Accepts the age typed on the pad.</summary>
public class AgeAcceptButton : AgeStateButton
{
    /// <summary>Scene data.</summary>
    internal WindowVerifyAge WindowVerifyAge = null!;

    protected override void ButtonAction() => WindowVerifyAge.Compete();
}
