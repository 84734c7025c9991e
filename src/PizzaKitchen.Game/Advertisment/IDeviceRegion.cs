namespace PizzaKitchen.Game.Advertisment;

/// <summary>The device's region code ("DE", "US"), or empty when the system names none.</summary>
public interface IDeviceRegion
{
    string RegionCode { get; }
}
