using Newtonsoft.Json;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Gameplay.Kitchen;

/// <summary>One pizza of the catalogue.</summary>
public sealed class PizzaData
{
    public const string SauceTypeError = "Некорректно выставлен SauceType для пиццы: {0}";

    [JsonIgnore] public string Name = "";
    public PizzaId PizzaId;
    public List<IngridientId> NewIngridientIds = new();
    public int RequiredLevel;
    public IngridientId SauceType = IngridientId.TomatoSauce;
    public List<PizzaIngridientData> IngridientData = new();

    /// <summary>Finishes the record after reading: names, and the sauce check (an error line; the record stays).</summary>
    public void Validate(EngineLog log)
    {
        Name = PizzaId.ToString();
        foreach (var stage in IngridientData) stage.Validate();
        if (SauceType is not (IngridientId.CreamSauce or IngridientId.TomatoSauce))
            log.Error(string.Format(SauceTypeError, Name));
    }
}
