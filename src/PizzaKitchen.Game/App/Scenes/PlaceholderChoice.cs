using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>
/// A choice page of the placeholder menu, standing in for a selection carousel: it plays its menu
/// step as the selectors do (started each time the page opens, announced, never set back by a
/// load), takes its pick at once, shows it for a moment and then ends its step.
/// </summary>
public abstract class PlaceholderChoice : ActionController
{
    [Inject] private ILocalizationController _localization = null!;

    /// <summary>The picture of the pick and its name (scene data).</summary>
    internal SpriteRenderer Picture = null!;
    internal LocalizationLabel NameLabel = null!;
    internal PlaceholderMenuController Menu = null!;

    /// <summary>The analytics screen of the page.</summary>
    protected abstract string ScreenId { get; }

    /// <summary>How long the pick shows before the step ends.</summary>
    protected abstract float ShowTime { get; }

    /// <summary>Makes the pick and returns its sprite and name key.</summary>
    protected abstract (string Sprite, string NameKey) Choose();

    /// <summary>The page runs its step when it opens, not when the scene starts.</summary>
    protected override void Start() { }

    /// <summary>Starts the step each time the page opens, makes the pick and ends the step after a while.</summary>
    protected override void OnEnable()
    {
        base.Start();
        CycleController.StartActionCrutchInvoker(CurrentActionId);
        var (sprite, nameKey) = Choose();
        Picture.Sprite = World.Rendering.LoadSprite(sprite).WithBorder(0f, 0f, 0f, 0f);
        NameLabel.Key = nameKey;
        NameLabel.Refresh(_localization.CurrentLanguageCode);
        StartCoroutine(EndAfterShowing());
        EventsSender.FunnelsEventsGroup.StartScreen(ScreenId);
    }

    /// <summary>Back to the menu's screen; a menu step is never set back by a level load, so nothing to undo.</summary>
    protected override void OnDisable() => EventsSender.FunnelsEventsGroup.ContinueScreen(LevelId.MainMenu);

    private IEnumerator EndAfterShowing()
    {
        yield return Wait.Seconds(ShowTime);
        EndGame(0f);
    }
}
