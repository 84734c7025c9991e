using System.Collections;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.App.Scenes;

/// <summary>The friend step of the placeholder menu: the focused friend plays this cycle, then the pizza page opens.</summary>
public sealed class PlaceholderFriendChoice : PlaceholderChoice
{
    /// <summary>As long as the friend card's selection takes.</summary>
    public const float FriendShowTime = 2.3f;
    public const string NameKeyPrefix = "Friends.Name.";

    public const string Screen = "FriendSelect";

    protected override string ScreenId => Screen;
    protected override float ShowTime => FriendShowTime;

    /// <summary>The menu's friend step.</summary>
    protected override void FindThisAction() => CurrentActionId = GameActionId.FriendSelection;

    protected override (string Sprite, string NameKey) Choose()
    {
        var friend = CycleController.GameStateController.FocusedFriendId;
        if (!Enum.IsDefined(friend)) friend = FriendId.Wolfes;
        CycleController.CurrentCycle.SelectedFriendId = friend;
        CycleController.SelectedFriend = friend;
        return (SpriteNames.Friend(friend), NameKeyPrefix + friend);
    }

    /// <summary>Completes the friend step and turns to the pizza page; no win dialog.</summary>
    protected override IEnumerator EndGameYield(float delayBeforeNextAction)
    {
        CompleteAction();
        Menu.OpenPizzaChoice();
        yield break;
    }
}
