namespace PizzaKitchen.Game.Common.Network.Urls;

/// <summary>Opens the terms of use.</summary>
public class TermsOfUseUrlButton : AbstractOpenUrlButton
{
    protected override string TransitionUrl => ServicesIds.TermOfUseUrl;
}
