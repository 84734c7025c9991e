using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Scenes.Demos;

/// <summary>The scene controller of a mechanic's demonstration: its back arrow (and the back key) goes to the main menu.</summary>
public sealed class DemoSceneController : AbstractSceneController
{
    /// <summary>A demonstration is no screen of the funnel: nothing is reported.</summary>
    protected override void ReportScreen() { }

    /// <summary>Leaves for the main menu behind the load screen.</summary>
    public override void BackButtonAction() => LevelChanger.StartLoadLevel(LevelId.MainMenu, withLoadScreen: true);
}
