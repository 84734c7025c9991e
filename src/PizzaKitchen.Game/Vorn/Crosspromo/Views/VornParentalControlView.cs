using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.ParentalControl;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>
/// The cross-promotion's own parental gate: the numeric gate's question and its ten digits on the
/// view's canvas, above every ad. A right answer lets the waiting transition run; a wrong one gives
/// the digits back under a new question; the close button and the back key close it with nothing run.
/// </summary>
public class VornParentalControlView : Component
{
    public const string TitleKey = "Popup.ParentalControl.Title";
    public const float ShowTime = 0.3f;
    public const float HideTime = 0.2f;
    private const float SmallScale = 0.6f;
    /// <summary>A held digit shrinks a little at once and springs back when let go.</summary>
    private const float PressedScale = 0.9f;
    private const float PressTime = 0.06f;
    private const float ReleaseTime = 0.2f;

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject(Optional = true)] private NumericParentalControl? _parentalControl = null;
    [Inject(Optional = true)] private SoundManager? _soundManager = null;
    private Action? _closeCallback;
    private bool _closing;

    internal CrosspromoAdsViewController ViewController = null!;
    /// <summary>Scene data: the title, the part that grows in, the dimmed screen behind it, the digits.</summary>
    internal TextLabel Title = null!;
    internal Transform Body = null!;
    internal ShapeRenderer Dimmer = null!;
    internal float DimAlpha;
    internal readonly List<Digit> Digits = new();

    /// <summary>Up, also while it shrinks away: the game's input waits until it has gone.</summary>
    public bool IsShowed => GameObject.ActiveSelf;

    /// <summary>The title in the current language each time the panel comes up.</summary>
    protected override void OnEnable() => Title.Text = _localizationController.GetText(TitleKey);

    /// <summary>Asks the numeric gate's question; <paramref name="closeCallback"/> runs when the panel goes.</summary>
    public void Show(Action closeCallback)
    {
        _closeCallback = closeCallback;
        if (_parentalControl == null)
        {
            Hide();
            return;
        }
        _parentalControl.OnParentalControlResult += ResultHandler;
        foreach (var digit in Digits)
        {
            digit.SetPicked(false);
            digit.IsHeld = false;
            digit.Button.Transform.LocalScale = Vector3.One;
        }
        _closing = false;
        GameObject.SetActive(true);
        ViewController.RefreshState();
        Animate(SmallScale, 1f, 0f, DimAlpha, ShowTime, Ease.OutBack, null);
    }

    /// <summary>The close button and the back key: the panel goes and the transition stays unrun.</summary>
    public void CloseClick()
    {
        if (_closing) return;
        _soundManager?.PlaySfx(AbstractButton.ClickSound);
        Hide();
    }

    /// <summary>A click on a digit (its press already clicked and squeezed it): picks it.</summary>
    internal void DigitClick(Digit digit)
    {
        if (digit.IsPicked || _closing || _parentalControl == null) return;
        digit.SetPicked(true);
        _parentalControl.PickNumber(digit.Number);
    }

    /// <summary>The pressed look follows the press the view's buttons read.</summary>
    protected override void Update()
    {
        var pressed = ViewController.Overlay.Pressed;
        foreach (var digit in Digits)
        {
            bool held = !_closing && digit.Button.Interactable && pressed == digit.Button.Collider;
            if (held == digit.IsHeld) continue;
            digit.IsHeld = held;
            var button = digit.Button.Transform;
            button.KillTweens();
            if (held)
            {
                _soundManager?.PlaySfx(AbstractButton.ClickSound);
                button.ScaleTo(PressedScale, PressTime).SetUpdate(true).SetTarget(button);
            }
            else button.ScaleTo(1f, ReleaseTime).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(button);
        }
    }

    // The question label follows the answers by itself.
    private void ResultHandler(bool result)
    {
        if (!result)
        {
            foreach (var digit in Digits) digit.SetPicked(false);
            return;
        }
        _parentalControl!.Grant();
        Hide();
    }

    /// <summary>The panel shrinks away; once gone, its close hands the gate back, which then runs a granted transition.</summary>
    private void Hide()
    {
        if (_parentalControl != null) _parentalControl.OnParentalControlResult -= ResultHandler;
        if (!IsShowed)
        {
            Gone();
            return;
        }
        _closing = true;
        Animate(1f, SmallScale, DimAlpha, 0f, HideTime, Ease.InBack, Gone);
    }

    private void Gone()
    {
        _closing = false;
        GameObject.SetActive(false);
        ViewController.RefreshState();
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }

    // Unscaled: the gate may be asked while the game's time stands still.
    private void Animate(float fromScale, float toScale, float fromAlpha, float toAlpha, float time, Ease ease, Action? done)
    {
        Body.KillTweens();
        World.Tweens.Kill(Dimmer);
        Body.LocalScale = new Vector3(fromScale, fromScale, 1f);
        Dimmer.FillColor = Dimmer.FillColor.WithAlpha(fromAlpha);
        var dimmer = Dimmer;
        World.Tweens.To(() => dimmer.FillColor.A, a => dimmer.FillColor = dimmer.FillColor.WithAlpha(a), toAlpha, time).SetUpdate(true).SetTarget(Dimmer);
        var grow = Body.ScaleTo(toScale, time).SetEase(ease).SetUpdate(true).SetTarget(Body);
        if (done != null) grow.OnComplete(done);
    }

    /// <summary>One digit of the pad: a tap picks it once; the picked look is green.</summary>
    internal sealed class Digit(int number, ViewButton button, GameObject face, GameObject pickedFace)
    {
        public int Number { get; } = number;
        public ViewButton Button { get; } = button;
        public bool IsPicked { get; private set; }
        /// <summary>A press is on it now.</summary>
        public bool IsHeld { get; set; }

        public void SetPicked(bool picked)
        {
            IsPicked = picked;
            Button.Interactable = !picked;
            face.SetActive(!picked);
            pickedFace.SetActive(picked);
        }
    }
}
