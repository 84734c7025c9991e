namespace PizzaKitchen.Game.Advertisment;

/// <summary>Holds the AdsEnabled setting: on in this product.</summary>
public class AdsEnabledHolder
{
    public bool AdsEnabled { get; set; } = true;
}
