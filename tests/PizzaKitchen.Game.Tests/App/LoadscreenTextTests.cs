using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Tests.App;

public class LoadscreenTextTests
{
    [Theory]
    [InlineData("en", "Pizza Kitchen", "Loading")]
    [InlineData("ru", "Пицца Кухня", "Загрузка")]
    public void The_load_screen_shows_its_title_and_caption_in_the_language(string language, string title, string caption)
    {
        using var host = new HeadlessHost();
        var app = GameEntry.Start(host.World, new GameStartOptions { DataFolder = host.DataFolder, Language = language });
        host.Step();
        app.Container.Resolve<LevelChanger>().StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);
        host.Step();
        var screen = app.Container.Resolve<LoadscreenManager>();
        Assert.True(screen.IsLoadScreenShowed);
        string Text(string name) => screen.GameObject.GetComponentsInChildren<TextLabel>().Single(l => l.GameObject.Name == name).Text;
        Assert.Equal((title, caption), (Text("Title"), Text("Caption")));

        // Shown again after a change, the screen has the new language.
        host.RunUntil(() => !screen.IsLoadScreenShowed);
        app.Container.Resolve<ILocalizationController>().LocalizationChange(language == "en" ? "ru" : "en");
        app.Container.Resolve<LevelChanger>().StartLoadLevel(LevelId.FoodCollection, withLoadScreen: true);
        host.Step();
        Assert.NotEqual(title, Text("Title"));
    }
}
