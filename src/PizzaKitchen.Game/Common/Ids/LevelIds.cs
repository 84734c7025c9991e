using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Common.Ids;

/// <summary>Scene names of levels.</summary>
public static class LevelIds
{
    /// <summary>The level whose member name is exactly the scene name (numbers and other casings are not names).</summary>
    public static bool TryParseSceneName(string? name, out LevelId level)
    {
        if (EnumNames.TryParseExact(name, out level)) return true;
        level = LevelId.Logo;
        return false;
    }
}
