namespace PizzaKitchen.Game.Advertisment;

/// <summary>The ad consent store.</summary>
public interface IAskForConsent
{
    /// <summary>Raised with the answer when the player answers.</summary>
    event Action<bool> OnConsentAnswer;

    /// <summary>Whether no question needs to be asked (already answered, or not needed).</summary>
    bool ConsentExists { get; }

    bool ConsentResult { get; }

    void SetConsentResult(bool consent);

    void ClearValues();
}
