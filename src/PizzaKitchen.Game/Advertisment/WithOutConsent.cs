namespace PizzaKitchen.Game.Advertisment;

/// <summary>The consent store of this product: never asks, and answers "no consent".</summary>
public class WithOutConsent : IAskForConsent
{
    // Never raised.
    public event Action<bool> OnConsentAnswer { add { } remove { } }

    public bool ConsentExists => true;

    public bool ConsentResult => false;

    public void SetConsentResult(bool consent) { }

    public void ClearValues() { }
}
