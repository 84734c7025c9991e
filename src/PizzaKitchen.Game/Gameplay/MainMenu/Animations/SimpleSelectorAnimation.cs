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
        // A saved card that is gone (a stale id) leaves the first card. It still takes the move:
        // only a reported move wakes the focuser, and an unfocused card takes no tap.
        int position = Math.Max(selector.FindFormPosition(selector.LastSavedEnumId), 0);
        selector.LockInput(true);
        selector.PageScroll.MoveToPos(position, MoveTime, () =>
        {
            selector.LockInput(false);
            callback?.Invoke();
        });
    }
}
