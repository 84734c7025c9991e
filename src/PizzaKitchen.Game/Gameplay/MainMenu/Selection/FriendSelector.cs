using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.PushNotifications;
using PizzaKitchen.Game.Common.Rate;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.MainMenu.Animations;
using PizzaKitchen.Game.Ui.Carousel;
using PizzaKitchen.Game.Ui.Pages;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Selection;

/// <summary>
/// The friend page: all nine friends; the chosen one says its name and is happy, and 2.3 s later
/// the pizza page opens. Over a finished cycle it celebrates that cycle's friend first, makes the
/// new cycle and, on rating cycles, asks for the rate popup.
/// </summary>
public class FriendSelector : BaseMenuSelector
{
    public const string StartupAnimationFriendShowedSaveKey = "Menu.StartupAnimationFriendShowed";
    public const string FriendNameVoiceKeyPrefix = "v_FriendName.";
    public const string FriendScreenId = "FriendSelect";
    public const float SelectedHideTime = 0.3f;
    public const float AfterSelectWait = 2.3f;
    public const float PopupDelay = 1f;
    public const float AfterPopupWait = 0.25f;
    public const int PizzaPage = 2;

    [Inject] private IPushRequestChecker _pushRequestChecker = null!;
    [Inject] private IFeedbackRequestChecker _feedbackRequestChecker = null!;
    [Inject] private IMonetizationController _monetizationController = null!;

    private FriendId _friendName;
    private List<Enum>? _content;

    /// <summary>The main menu's page switcher (scene data).</summary>
    public PageControl PageControl { get; set; } = null!;

    public override IReadOnlyList<Enum> ContentList =>
        _content ??= SelectorsContentFactory.GetFriendContent(_monetizationController).Cast<Enum>().ToList();

    protected override string ScreenId => FriendScreenId;

    public override int LastSavedEnumId => (int)CycleController.GameStateController.FocusedFriendId;

    protected override void FindThisAction() => CurrentActionId = GameActionId.FriendSelection;

    /// <summary>Completes the step and opens the pizza page: no win dialog, no load.</summary>
    protected override IEnumerator EndGameYield(float delayBeforeNextAction)
    {
        CompleteAction();
        PageControl.OpenPage(PizzaPage);
        yield break;
    }

    protected override void InitAnimations()
    {
        base.InitAnimations();
        SelectorAnimations[SelectorAnimationId.Startup] = new StartUpFriendSelectorAnimation();
        SelectorAnimations[SelectorAnimationId.Complete] = new CompleteFriendSelectorAnimation(CycleController);
    }

    protected override void SelectForm(int index)
    {
        _friendName = (FriendId)index;
        Choose(_friendName, FriendNameVoiceKeyPrefix, SuccessSelectHandler);
    }

    protected override void RegisterFocusedForm(int formId) =>
        CycleController.GameStateController.SaveCheckedFriend((FriendId)Forms[formId].Index);

    /// <summary>A finished cycle celebrates; a first opening tours the row; else back to the friend focused last.</summary>
    protected override void CheckSelectorForAnimations()
    {
        var state = CycleController.GameStateController;
        if (!state.FriendCompleted)
        {
            PlayStartupOrSimple(StartupAnimationFriendShowedSaveKey);
            return;
        }
        state.FriendCompleted = false;
        Prefs.SetInt(StartupAnimationFriendShowedSaveKey, 1);
        PlaySelectorAnimation(SelectorAnimationId.Complete, CheckShowSomePopups);
    }

    private void SuccessSelectHandler(FriendId friend)
    {
        CycleController.CurrentCycle.SelectedFriendId = friend;
        CycleController.SelectedFriend = friend;
        StartCoroutine(SuccessSelectHandlerYield());
    }

    private IEnumerator SuccessSelectHandlerYield() => SelectThenEndYield((int)_friendName, AfterSelectWait, keepLocked: false);

    protected override void HideUnchosen(BaseForm form) => form.Transform.ScaleTo(Vector3.Zero, SelectedHideTime);

    /// <summary>After the celebration: a new cycle at once, and on rating cycles the rate popup a second later.</summary>
    private void CheckShowSomePopups()
    {
        LockInput(false);
        if (!CycleController.CycleCompleted) return;
        PopupId? popup = null;
        if (_pushRequestChecker.CheckPushRequest()) popup = PopupId.Push;
        else if (CycleController.CycleNumber != 1 && _feedbackRequestChecker.CheckFeedbackRequest()) popup = PopupId.Rate;
        if (popup is { } id) StartCoroutine(ShowPopup(id));
        CycleController.CreateNewCycle();
    }

    private IEnumerator ShowPopup(PopupId popupId)
    {
        LockInput(true);
        yield return Wait.Seconds(PopupDelay);
        PopupManager.ShowPopup(popupId);
        yield return Wait.Seconds(AfterPopupWait);
        LockInput(false);
    }
}
