namespace PizzaKitchen.Game.Vorn.Mediation;

/// <summary>The SDK versions of the networks, by adapter name, for the debug panel.</summary>
public interface IAdvertismentVersionHolder
{
    Dictionary<string, string> GetAdaptersVersions();
}
