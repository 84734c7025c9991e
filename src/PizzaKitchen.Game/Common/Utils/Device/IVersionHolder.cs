namespace PizzaKitchen.Game.Common.Utils.Device;

/// <summary>A part of the game that reports its name and version to the developer tools' app-info view.</summary>
public interface IVersionHolder
{
    string Name { get; }
    string Version { get; }
}
