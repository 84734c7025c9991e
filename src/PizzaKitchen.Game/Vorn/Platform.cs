namespace PizzaKitchen.Game.Vorn;

/// <summary>The platform of the remote documents; its name is the first segment of every remote path.</summary>
public enum Platform
{
    Unknown = 0,
    Android = 1,
    iOS = 2,
}
