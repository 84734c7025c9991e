using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>
/// The big icon offered as a gift: the box is tapped open (by the child, or by itself at 3, 3.5 and
/// 4 s); once open, the icon, its description, the download and close buttons grow in, and the back
/// key closes it.
/// </summary>
public class BigIconSingleView : AbstractAdSingleView
{
    public static readonly float[] AutoTapTimes = [3f, 3.5f, 4f];
    public const int TapsToOpen = 3;

    internal SpriteRenderer Image = null!;
    internal TextLabel Label = null!;
    internal ViewButton Button = null!;
    internal CrosspromoBigIconShowAnimation ShowAnimation = null!;
    private Action? _clickCallback;
    private Action? _closeCallback;
    private bool _opened;
    private int _clickCounter;

    public bool Opened => _opened;

    /// <summary>Arguments: the sprite, the description, the click and the close callbacks.</summary>
    public override void Show(object[] args)
    {
        Image.Sprite = (Sprite)args[0];
        Label.Text = (string)args[1];
        _clickCallback = (Action)args[2];
        _closeCallback = (Action)args[3];
        Button.Interactable = true;
        _opened = false;
        _clickCounter = 0;
        base.Show(args);
        ShowAnimation.ResetAnimation();
        StartCoroutine(AutoTaps());
    }

    private IEnumerator AutoTaps()
    {
        float last = 0f;
        foreach (var at in AutoTapTimes)
        {
            yield return Wait.Seconds(at - last);
            last = at;
            OpenGiftClick();
        }
    }

    public void OpenGiftClick()
    {
        if (_clickCounter >= TapsToOpen) return;
        _clickCounter++;
        if (_clickCounter < TapsToOpen)
        {
            ShowAnimation.GiftReact();
            return;
        }
        Button.Interactable = false;
        ShowAnimation.GiftOpen(() =>
        {
            SetBackButton(true);
            _opened = true;
            Button.Interactable = true;
        });
    }

    public override void Click()
    {
        if (!_opened) OpenGiftClick();
        else _clickCallback?.Invoke();
    }

    public void TransitionClick() => _clickCallback?.Invoke();

    public void CloseClick() => BackButtonAction();

    public override void BackButtonAction()
    {
        Hide();
        Image.Sprite = null;
        _closeCallback?.Invoke();
    }
}
