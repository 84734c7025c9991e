using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Logo;

/// <summary>The logo scene: the game's name on a warm background, moving on by itself (or by its button).</summary>
public sealed class LogoScene() : LevelScene(LevelId.Logo)
{
    public const string SubtitleTextKey = "Placeholder.Logo.Subtitle";

    protected override string SubtitleKey => SubtitleTextKey;

    public override void Build(SceneRoot root) => BuildOutsideCycle<LogoController>(root);
}
