using Newtonsoft.Json;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Serialization;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Kitchen;

/// <summary>One pizza of the catalogue.</summary>
public sealed class PizzaData
{
    [JsonIgnore] public string _name = "";
    public PizzaId PizzaId;
    public List<IngridientId> NewIngridientIds = new();
    public int RequiredLevel;
    public IngridientId SauceType = IngridientId.TomatoSauce;
    public List<PizzaIngridientData> IngridientData = new();
}

/// <summary>The ingredients of one cooking stage of a pizza.</summary>
public sealed class PizzaIngridientData
{
    [JsonIgnore] public string _name = "";
    public GameActionId CookingStage;
    public List<IngridientId> Ingridients = new();
}

/// <summary>The pizza catalogue "Configs/PizzaConfig", loaded when the service first becomes active.</summary>
public class PizzaConfigManager : Component
{
    public const string ConfigPath = "Configs/PizzaConfig";
    private List<PizzaData>? _pizzas;

    public List<PizzaData> Pizzas => _pizzas ??= Load();

    protected override void Awake() => _pizzas ??= Load();

    /// <summary>The ingredients new with the pizza unlocked one cycle after <paramref name="gameCycle"/>.</summary>
    public List<IngridientId> GetNewIngridientsList(int gameCycle)
    {
        foreach (var pizza in Pizzas)
            if (pizza.RequiredLevel == gameCycle + 1) return pizza.NewIngridientIds;
        return new List<IngridientId>();
    }

    private List<PizzaData> Load()
    {
        var text = World.Resources.LoadText(ConfigPath);
        if (text == null || !Json.TryDeserialize<List<PizzaData>>(text, out var pizzas, World.Log) || pizzas == null)
            return new List<PizzaData>();
        foreach (var pizza in pizzas)
        {
            pizza._name = pizza.PizzaId.ToString();
            foreach (var stage in pizza.IngridientData) stage._name = stage.CookingStage.ToString();
        }
        return pizzas;
    }
}
