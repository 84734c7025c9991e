using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.MainMenu.Cards;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Animations;

/// <summary>
/// The celebration of a finished cycle: the carousel goes to the friend of that cycle, who is happy,
/// then steps on to the next friend (from the last back to the first).
/// </summary>
public class CompleteFriendSelectorAnimation(CycleController cycleController) : BaseSelectorAnimation
{
    public const float FocusMoveTime = 0.01f;
    public const float BeforeHappyWait = 0.1f;
    public const float AfterHappyWait = 0.1f;
    public const float StepTimePerCard = 0.2f;

    private BaseMenuSelector? _selector;
    private Action? _callback;
    private int _formIndex;
    private int _nextIndex;

    public override void Play(BaseMenuSelector selector, Action? callback)
    {
        int formIndex = selector.FindFormPosition((int)cycleController.GameStateController.FriendForComplete);
        if (formIndex < 0 || selector.Forms[formIndex] is not FriendForm)
        {
            // No card for that friend: the plain return, which still hands on to the page's callback.
            selector.World.Log.Warning($"No friend card for {cycleController.GameStateController.FriendForComplete}; the celebration is skipped.");
            selector.PlaySelectorAnimation(SelectorAnimationId.Simple, callback);
            return;
        }
        _selector = selector;
        _callback = callback;
        _formIndex = formIndex;
        _nextIndex = formIndex + 1 < selector.Forms.Count ? formIndex + 1 : 0;
        selector.StartCoroutine(ScrollMovingYield());
    }

    private IEnumerator ScrollMovingYield()
    {
        var selector = _selector!;
        selector.LockInput(true);
        selector.PageScrollFocuser.UnfocusAll(0f);
        selector.PageScroll.MoveToPos(0);
        selector.PageScroll.MoveToPos(_formIndex, FocusMoveTime);
        yield return Wait.Seconds(BeforeHappyWait);
        yield return Wait.EndOfFrame;
        ((FriendForm)selector.Forms[_formIndex]).PlayCompletedAnimation(CompleteFriendAnimationHandler);
    }

    private void CompleteFriendAnimationHandler() => _selector!.StartCoroutine(StepToNextForm());

    private IEnumerator StepToNextForm()
    {
        var selector = _selector!;
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(AfterHappyWait);
        float time = Math.Abs(_formIndex - _nextIndex) * StepTimePerCard;
        selector.PageScroll.MoveToPos(_nextIndex, time);
        yield return Wait.Seconds(time);
        selector.LockInput(false);
        _callback?.Invoke();
    }
}
