using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The arguments the popups module passes to a popup; no popup of the game needs any, so the map is empty.</summary>
public class PopupsDefaultParams
{
    public Dictionary<PopupId, object[]> Params { get; } = new();
}
