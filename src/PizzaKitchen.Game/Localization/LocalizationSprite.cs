using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Localization;

/// <summary>Shows the language's picture of a key ("{key}_{code}", for example "Title_ru") on its sprites.</summary>
public sealed class LocalizationSprite : AbstractLocalizedObjects
{
    public const string SpriteNameFormat = "{0}_{1}";

    /// <summary>Scene data: the sprites that all show the picture, and the picture's key.</summary>
    internal List<UniversalSprite> Sprites = new();
    internal string Key = "";

    public override void Refresh(string languageCode)
    {
        var name = string.Format(SpriteNameFormat, Key, languageCode);
        foreach (var sprite in Sprites) sprite.SetSprite(name);
    }
}
