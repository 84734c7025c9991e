using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Logo;

/// <summary>An answer of the consent question.</summary>
public class ButtonConsentResult : AbstractButton
{
    /// <summary>Scene data.</summary>
    internal WindowAskForConsent Window = null!;
    internal bool Result;

    protected override void ButtonAction() => Window.ConsentGetResult(Result);
}
