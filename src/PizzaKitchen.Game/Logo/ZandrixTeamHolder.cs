using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Logo;

/// <summary>The studio team data (support mail, links); loaded at its initialize step.</summary>
public class ZandrixTeamHolder : IInitializable
{
    public bool IsLoaded { get; private set; }

    public void Initialize() => IsLoaded = true;
}
