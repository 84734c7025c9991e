using Newtonsoft.Json;

namespace PizzaKitchen.Game.Common.Architecture;

/// <summary>A small serializable id-and-description record, kept for data tables that want one.</summary>
public abstract class AbstractData
{
    [JsonProperty("_id")] private int _id;
    [JsonProperty("_description")] private string? _description;

    [JsonConstructor]
    protected AbstractData()
    {
    }

    protected AbstractData(int id, string? description)
    {
        _id = id;
        _description = description;
    }

    [JsonIgnore] public int Id => _id;

    [JsonIgnore] public string? Description => _description;
}
