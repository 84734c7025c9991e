using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Ui.Carousel;

/// <summary>
/// The base of a carousel card: a play button whose click selects the card, unless the pointer
/// travelled more than a twentieth of the screen height since the press (the touch was a swipe of
/// the row), plus show, hide and focus hooks the cards fill in.
/// </summary>
public class BaseForm : Component
{
    /// <summary>A press may travel the screen height divided by this and still click.</summary>
    public const float ClickTravelDivisor = 20f;
    /// <summary>Show and hide times below this set the scale at once.</summary>
    private const float InstantTime = 0.01f;

    [Inject] private ILocalizationController _localizationController = null!;

    private Action<int>? _selectCallback;
    private int _index;
    private Vector2 _pressedMousePosition;
    private Tween? _showHideTween;
    private AbstractExtendedButton? _subscribedButton;

    /// <summary>The card's play button (scene data).</summary>
    public AbstractExtendedButton? ButtonPlay { get; set; }

    /// <summary>Where the card's preview sits (scene data).</summary>
    public Transform? PreviewWp { get; set; }

    /// <summary>The card's visual root, moved by the selectors' animations (scene data).</summary>
    public Transform? Root { get; set; }

    /// <summary>The content id of the card.</summary>
    public int Index => _index;

    /// <summary>The card's world position.</summary>
    public Vector3 Pos => Transform.Position;

    protected ILocalizationController LocalizationController => _localizationController;

    /// <summary>Refreshes the card and follows language changes and presses of the play button; an override calls the base.</summary>
    protected override void OnEnable()
    {
        Refresh();
        _localizationController.OnLocalizationChange += ChangeLanguageHandler;
        _subscribedButton = ButtonPlay;
        if (_subscribedButton != null) _subscribedButton.OnDown += ButtonPlayDownHandler;
        ChangeLanguageHandler("");
    }

    /// <summary>The language changed (also once, with an empty code, whenever the card is enabled).</summary>
    protected virtual void ChangeLanguageHandler(string languageCode) { }

    /// <summary>Drops the subscriptions of the enable hook; an override calls the base.</summary>
    protected override void OnDisable()
    {
        _localizationController.OnLocalizationChange -= ChangeLanguageHandler;
        if (_subscribedButton != null) _subscribedButton.OnDown -= ButtonPlayDownHandler;
        _subscribedButton = null;
    }

    /// <summary>Takes what a valid click calls and the card's content id, then refreshes; an override calls the base.</summary>
    public virtual void Init(Action<int> selectCallback, int index)
    {
        _selectCallback = selectCallback;
        _index = index;
        ButtonPlay?.Init(ButtonPlayClickHandler);
        Refresh();
    }

    /// <summary>Redraws the card from its content.</summary>
    public virtual void Refresh() { }

    /// <summary>The card became the centred one (true) or stopped being it, over a time.</summary>
    protected virtual void FocusAnimation(bool state, float time) { }

    /// <summary>The card was chosen; the callback runs when its animation ends.</summary>
    public virtual void SelectAnimation(Action? callBack) { }

    public void SetFocus(bool state, float time) => FocusAnimation(state, time);

    public void Show(float time) => ScaleTo(1f, time);

    public void Hide(float time) => ScaleTo(0f, time);

    private void ScaleTo(float scale, float time)
    {
        _showHideTween?.Kill();
        _showHideTween = null;
        if (time < InstantTime) Transform.LocalScale = new Vector3(scale, scale, scale);
        else _showHideTween = Transform.ScaleTo(scale, time);
    }

    private void ButtonPlayDownHandler() => _pressedMousePosition = World.Input.PointerPosition;

    private void ButtonPlayClickHandler()
    {
        float travel = Vector2.Distance(World.Input.PointerPosition, _pressedMousePosition);
        if (travel > World.Screen.Height / ClickTravelDivisor) return;
        _selectCallback?.Invoke(_index);
    }
}
