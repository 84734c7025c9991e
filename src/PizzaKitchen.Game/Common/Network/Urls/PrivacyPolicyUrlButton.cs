/*
 * Supplies only the address; the gate, internet check and opening are inherited.
 */
namespace PizzaKitchen.Game.Common.Network.Urls;

/// <summary>Opens the privacy policy.</summary>
public class PrivacyPolicyUrlButton : AbstractOpenUrlButton
{
    protected override string TransitionUrl => ServicesIds.PrivacyPolicyUrl;
}
