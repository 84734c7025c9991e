using Newtonsoft.Json;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Kitchen;

/// <summary>The ingredients of one cooking stage of a pizza.</summary>
public sealed class PizzaIngridientData
{
    [JsonIgnore] public string Name = "";
    public GameActionId CookingStage;
    public List<IngridientId> Ingridients = new();

    public void Validate() => Name = CookingStage.ToString();
}
