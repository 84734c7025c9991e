using Newtonsoft.Json;

namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>A remote document; <see cref="LastUpdateTime"/> is set when the holder stores it and never leaves memory.</summary>
public abstract class AbstractVornData
{
    /// <summary>Local time the record was stored (from the server, the cache file or the built-in copy).</summary>
    [JsonIgnore] public DateTime LastUpdateTime { get; set; }
}
