using PizzaKitchen.Game.Gameplay.MainMenu.Selection;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Animations;

/// <summary>Back to the card focused last time: a near-instant move to it.</summary>
public class SimpleSelectorAnimation : BaseSelectorAnimation
{
    public const float MoveTime = 0.01f;

    public override void Play(BaseMenuSelector selector, Action? callback)
    {
        selector.PageScrollFocuser.UnfocusAll(0f);
        selector.PageScroll.MoveToPos(0);
        int position = selector.FindFormPosition(selector.LastSavedEnumId);
        if (position < 0)
        {
            // The saved card is gone (a stale id): stay on the first card, the page still goes on.
            callback?.Invoke();
            return;
        }
        selector.LockInput(true);
        selector.PageScroll.MoveToPos(position, MoveTime, () =>
        {
            selector.LockInput(false);
            callback?.Invoke();
        });
    }
}
