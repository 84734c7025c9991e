/*
 * Checks that the load screen takes its title and caption from the current language, and that a
 * language changed while the screen is down shows up the next time it opens. The game starts in
 * one language, loads a level, switches, and loads another.
 */
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Tests.App;

public class LoadscreenTextTests
{
    [Theory]
    [InlineData("en", "Pizza Kitchen", "Loading")]
    [InlineData("ru", "Пицца Кухня", "Загрузка")]
    public void The_load_screen_shows_its_title_and_caption_in_the_language(string language, string title, string caption)
    {
        using var game = new GameRig(language: language);
        game.Resolve<LevelChanger>().StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);
        game.Step();
        var screen = game.Resolve<LoadscreenManager>();
        Assert.True(screen.IsLoadScreenShowed);
        // Finds a label by its object's name; Single makes a missing or doubled label fail the
        // test.
        string Text(string name) => screen.GameObject.GetComponentsInChildren<TextLabel>().Single(l => l.GameObject.Name == name).Text;
        Assert.Equal((title, caption), (Text("Title"), Text("Caption")));

        // Shown again after a change, the screen has the new language.
        game.RunUntil(() => !screen.IsLoadScreenShowed);
        game.Resolve<ILocalizationController>().LocalizationChange(language == "en" ? "ru" : "en");
        game.Resolve<LevelChanger>().StartLoadLevel(LevelId.FoodCollection, withLoadScreen: true);
        game.Step();
        // Only the title is compared, as it differs between the two languages.
        Assert.NotEqual(title, Text("Title"));
    }
}
