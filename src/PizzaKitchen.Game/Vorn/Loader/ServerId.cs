namespace PizzaKitchen.Game.Vorn.Loader;

/// <summary>The configuration servers; the lower-case name is the server's sub-domain.</summary>
public enum ServerId
{
    Cdn = 0,
    Vorn = 1,
    Cis = 10,
    La = 11,
    Id = 12,
    Ar = 13,
    Usa = 14,
    Eu = 15,
}
