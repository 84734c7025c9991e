namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>What the cross-promotion icons' rules ignore for a developer (bit flags).</summary>
[Flags]
public enum CrosspromoIconDebugMode
{
    /// <summary>Every rule applies.</summary>
    AllVornRules = 0,
    /// <summary>Play time, the module switch, the entry's switch, this app's listing and the counters.</summary>
    IgnoreServerRules = 1,
    /// <summary>The big icon's availability set by the serving level.</summary>
    IgnoreAppRules = 2,
    IgnoreAllRules = IgnoreServerRules | IgnoreAppRules,
}
