using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Kitchen;

/// <summary>
/// The pizza catalogue, read when the service is created. Lookups go in file order and the first
/// match wins; they return the catalogue's own lists. A pizza, stage or colour the catalogue does
/// not hold answers a fresh empty list, <see cref="IngridientId.TomatoSauce"/> or the dough colour,
/// with a warning. A broken file is one error line in <see cref="LoadError"/>; start-up stops on it.
/// </summary>
public class PizzaConfigManager : Component
{
    public const string ConfigPath = PizzaConfig.ResourcePath;

    private readonly PizzaConfig _pizzaConfig = new();

    private static readonly Dictionary<IngridientId, List<Color>> SauceColors = new()
    {
        [IngridientId.TomatoSauce] = [PizzaConfig.Rgba(244, 230, 182), PizzaConfig.Rgba(252, 76, 89), PizzaConfig.Rgba(233, 41, 41)],
        [IngridientId.CreamSauce] = [PizzaConfig.Rgba(255, 248, 222), PizzaConfig.Rgba(233, 254, 255), PizzaConfig.Rgba(248, 254, 255)],
    };

    /// <summary>The fault of the catalogue file, or null when it was read.</summary>
    public string? LoadError { get; private set; }

    /// <summary>The catalogue in file order.</summary>
    public List<PizzaData> Pizzas => _pizzaConfig.Pizzas;

    protected override void Awake() => LoadError = TryLoad();

    /// <summary>The ingredients of a cooking stage of a pizza, from a fresh read of the file.</summary>
    public List<IngridientId> GetPizzasIngridientIds(PizzaId pizzaId, GameActionId cookingStageId)
    {
        // A failed reload keeps the list read before.
        TryLoad();
        var pizza = Find(pizzaId);
        if (pizza == null) return new List<IngridientId>();
        foreach (var stage in pizza.IngridientData)
            if (stage.CookingStage == cookingStageId) return stage.Ingridients;
        World.Log.Warning($"{ConfigPath}: the pizza {pizzaId} has no {cookingStageId} stage; answering no ingredients.");
        return new List<IngridientId>();
    }

    public List<IngridientId> GetNewPizzasIngridientIds(PizzaId pizzaId) => Find(pizzaId)?.NewIngridientIds ?? new List<IngridientId>();

    public IngridientId GetSauceMainInridient(PizzaId pizzaId) => Find(pizzaId)?.SauceType ?? IngridientId.TomatoSauce;

    /// <summary>The target colour of a mixing stage: <see cref="IngridientId.TomatoSauce"/>, <see cref="IngridientId.CreamSauce"/> or <see cref="IngridientId.Dough"/>.</summary>
    public Color GetIngridientColor(IngridientId ingridientId)
    {
        if (_pizzaConfig.IngridientColors.TryGetValue(ingridientId, out var color)) return color;
        World.Log.Warning($"{ConfigPath}: no colour for {ingridientId}; using the dough colour.");
        return _pizzaConfig.IngridientColors[IngridientId.Dough];
    }

    /// <summary>The starting colours of the three sauce layers of the pizza's sauce.</summary>
    public List<Color> GetPizzaColorSet(PizzaId pizzaId)
    {
        var sauce = GetSauceMainInridient(pizzaId);
        if (SauceColors.TryGetValue(sauce, out var set)) return set;
        World.Log.Warning($"{ConfigPath}: no sauce colours for {sauce} of the pizza {pizzaId}; using those of {IngridientId.TomatoSauce}.");
        return SauceColors[IngridientId.TomatoSauce];
    }

    /// <summary>The ingredients new with the pizza that the end of cycle <paramref name="gameCycle"/> + 1 unlocks; a fresh empty list when none.</summary>
    public List<IngridientId> GetNewIngridientsList(int gameCycle)
    {
        foreach (var pizza in Pizzas)
            if (pizza.RequiredLevel == gameCycle + 1) return pizza.NewIngridientIds;
        return new List<IngridientId>();
    }

    private PizzaData? Find(PizzaId pizzaId)
    {
        foreach (var pizza in Pizzas)
            if (pizza.PizzaId == pizzaId) return pizza;
        World.Log.Warning($"{ConfigPath}: the catalogue has no pizza {pizzaId}.");
        return null;
    }

    private string? TryLoad()
    {
        try
        {
            _pizzaConfig.Load(World.Resources, World.Log);
            return null;
        }
        catch (GameDataException e)
        {
            World.Log.Error(e.Message);
            return e.Message;
        }
    }
}
