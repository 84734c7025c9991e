using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Animations;

/// <summary>The first-time tour: from the last card back to the first, a quarter second per step.</summary>
public class StartUpFriendSelectorAnimation : BaseSelectorAnimation
{
    public const float StepTime = 0.25f;

    public override void Play(BaseMenuSelector selector, Action? callback) => selector.StartCoroutine(Tour(selector, callback));

    /// <summary>The tour's length for a row of <paramref name="count"/> cards.</summary>
    protected virtual float TourTime(int count) => (count - 1) * StepTime;

    private IEnumerator Tour(BaseMenuSelector selector, Action? callback)
    {
        int count = selector.Forms.Count;
        float time = TourTime(count);
        selector.LockInput(true);
        selector.PageScroll.MoveToPos(Math.Max(count - 1, 0));
        selector.PageScroll.MoveToPos(0, time);
        yield return Wait.Seconds(time);
        selector.LockInput(false);
        callback?.Invoke();
    }
}
