using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Resources;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Kitchen;

/// <summary>
/// The catalogue file "Configs/PizzaConfig": the pizzas in file order, and the target colours of the
/// mixing stages. The file ships with the build and is read strictly (<see cref="ConfigTableReader"/>).
/// </summary>
public sealed class PizzaConfig
{
    public const string ConfigDir = "Configs";
    public const string ConfigPrefixName = "PizzaConfig";
    public const string ResourcePath = ConfigDir + "/" + ConfigPrefixName;

    private List<PizzaData>? _pizzas;

    private static readonly Dictionary<IngridientId, Color> IngridientColorTable = new()
    {
        [IngridientId.TomatoSauce] = Rgba(128, 0, 0),
        [IngridientId.CreamSauce] = Rgba(192, 192, 192),
        [IngridientId.Dough] = Rgba(242, 226, 168),
    };

    /// <summary>The pizzas in file order; empty before the first load.</summary>
    public List<PizzaData> Pizzas => _pizzas ??= new List<PizzaData>();

    public IReadOnlyDictionary<IngridientId, Color> IngridientColors => IngridientColorTable;

    /// <summary>Reads the file and replaces the list; throws <see cref="GameDataException"/> (keeping the old list) on a fault.</summary>
    public void Load(ResourceStore resources, EngineLog log)
    {
        var pizzas = Read(resources);
        _pizzas = pizzas;
        foreach (var pizza in pizzas) pizza.Validate(log);
    }

    public static Color Rgba(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    private static List<PizzaData> Read(ResourceStore resources)
    {
        const string path = ResourcePath;
        var entries = ConfigTableReader.ReadEntries(resources, path);
        var pizzas = new List<PizzaData>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var pizza = new PizzaData
            {
                PizzaId = ConfigTableReader.ReadEnum<PizzaId>(path, i, e, nameof(PizzaData.PizzaId)),
                RequiredLevel = ConfigTableReader.ReadInt(path, i, e, nameof(PizzaData.RequiredLevel)),
                NewIngridientIds = ConfigTableReader.ReadEnumList<IngridientId>(path, i, e, nameof(PizzaData.NewIngridientIds)),
                SauceType = ConfigTableReader.ReadEnum<IngridientId>(path, i, e, nameof(PizzaData.SauceType)),
            };
            foreach (var stage in ConfigTableReader.ReadObjectList(path, i, e, nameof(PizzaData.IngridientData)))
            {
                pizza.IngridientData.Add(new PizzaIngridientData
                {
                    CookingStage = ConfigTableReader.ReadEnum<GameActionId>(path, i, stage, nameof(PizzaIngridientData.CookingStage)),
                    Ingridients = ConfigTableReader.ReadEnumList<IngridientId>(path, i, stage, nameof(PizzaIngridientData.Ingridients)),
                });
            }
            pizzas.Add(pizza);
        }
        return pizzas;
    }
}
