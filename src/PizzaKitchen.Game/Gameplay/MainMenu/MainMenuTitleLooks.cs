using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.Gameplay.MainMenu;

/// <summary>
/// How the title's letters dance in each language: a wave of small lifts and a run of warm
/// colours, one entry per printed character of the title ("Pizza Kitchen", "Пицца Кухня").
/// </summary>
public static class MainMenuTitleLooks
{
    private static readonly Color[] Palette =
    [
        new(0.95f, 0.32f, 0.22f), new(1f, 0.6f, 0.12f), new(0.98f, 0.78f, 0.1f),
        new(0.36f, 0.74f, 0.26f), new(0.2f, 0.62f, 0.9f), new(0.62f, 0.42f, 0.9f),
    ];
    private static readonly float[] Wave = [0f, 6f, 10f, 6f, 0f, -4f];

    public static MainMenuTitle.TitleLocalizedInfo For(string languageCode, int letters)
    {
        var info = new MainMenuTitle.TitleLocalizedInfo { LanguageCode = languageCode };
        for (int i = 0; i < letters; i++)
            info.TitleInfo.Add(new MainMenuTitle.TitleInfo(Palette[i % Palette.Length], Wave[i % Wave.Length]));
        return info;
    }

    /// <summary>Settings for English and Russian; any other language takes the default (long enough for any title).</summary>
    public static void Fill(MainMenuTitle title)
    {
        title.TitleSettings.Add(For("en", "Pizza Kitchen".Length));
        title.TitleSettings.Add(For("ru", "Пицца Кухня".Length));
        title.DefaultTitleSettings = For("", 40);
    }
}
