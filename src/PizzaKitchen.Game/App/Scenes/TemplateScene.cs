namespace PizzaKitchen.Game.App.Scenes;

/// <summary>The minimal scene set new levels start from.</summary>
public sealed class TemplateSceneInstaller : BaseSceneInstaller;

public sealed class TemplateSceneController : AbstractSceneController
{
    public override void BackButtonAction() => World.Log.Info("Back button click");
}

public sealed class TemplateSceneUiController : AbstractSceneUiController
{
    public override bool CrosspromoIconNeedToShow => true;
}
