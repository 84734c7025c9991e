namespace PizzaKitchen.Game.Common.Ids;

/// <summary>Scene names of levels.</summary>
public static class LevelIds
{
    /// <summary>The level whose member name is exactly the scene name (numbers and other casings are not names).</summary>
    public static bool TryParseSceneName(string? name, out LevelId level)
    {
        level = LevelId.Logo;
        if (string.IsNullOrEmpty(name) || !Enum.IsDefined(typeof(LevelId), name)) return false;
        level = Enum.Parse<LevelId>(name);
        return true;
    }
}
