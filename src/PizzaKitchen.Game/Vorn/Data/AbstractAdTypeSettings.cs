using Newtonsoft.Json;

namespace PizzaKitchen.Game.Vorn.Data;

/// <summary>Limits of a cross-promotion ad kind: cool-down minutes, shows allowed, clicks until it is no longer offered.</summary>
public abstract class AbstractAdTypeSettings
{
    public int CooldownTimer { get; set; }
    public int LimitShow { get; set; }
    public int ClickDisable { get; set; }

    /// <summary>The upper-case member name of the setting's kind.</summary>
    [JsonIgnore] public abstract string AdvertismentType { get; }
}
