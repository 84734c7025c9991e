using Newtonsoft.Json;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>One configured step of the cycle and the scene that plays it.</summary>
public sealed class GameActionData
{
    [JsonIgnore] public string Name = "";
    public GameActionId GameActionId;
    public LevelId LevelId;

    /// <summary>Finishes the record after reading: the label is the step's member name.</summary>
    public void Validate() => Name = GameActionId.ToString();
}
