using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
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
    private const float ShowFromScale = 0.6f;

    [Inject] private ILocalizationController _localizationController = null!;
    [Inject(Optional = true)] private NumericParentalControl? _parentalControl = null;
    [Inject(Optional = true)] private SoundManager? _soundManager = null;
    private Action? _closeCallback;

    internal CrosspromoAdsViewController ViewController = null!;
    /// <summary>Scene data: the title, the part that grows in, the digits.</summary>
    internal TextLabel Title = null!;
    internal Transform Body = null!;
    internal readonly List<Digit> Digits = new();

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
        foreach (var digit in Digits) digit.SetPicked(false);
        GameObject.SetActive(true);
        ViewController.RefreshState();
        Body.KillTweens();
        Body.LocalScale = new Vector3(ShowFromScale, ShowFromScale, 1f);
        Body.ScaleTo(1f, ShowTime).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(Body);
    }

    /// <summary>The close button and the back key: the panel goes and the transition stays unrun.</summary>
    public void CloseClick()
    {
        _soundManager?.PlaySfx(AbstractButton.ClickSound);
        Hide();
    }

    internal void DigitClick(Digit digit)
    {
        if (digit.IsPicked || _parentalControl == null) return;
        _soundManager?.PlaySfx(AbstractButton.ClickSound);
        digit.SetPicked(true);
        _parentalControl.PickNumber(digit.Number);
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

    /// <summary>The panel goes; its close hands the gate back, which then runs a granted transition.</summary>
    private void Hide()
    {
        if (_parentalControl != null) _parentalControl.OnParentalControlResult -= ResultHandler;
        GameObject.SetActive(false);
        ViewController.RefreshState();
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }

    /// <summary>One digit of the pad: a tap picks it once; the picked look is green.</summary>
    internal sealed class Digit(int number, ViewButton button, GameObject face, GameObject pickedFace)
    {
        public int Number { get; } = number;
        public ViewButton Button { get; } = button;
        public bool IsPicked { get; private set; }

        public void SetPicked(bool picked)
        {
            IsPicked = picked;
            Button.Interactable = !picked;
            face.SetActive(!picked);
            pickedFace.SetActive(picked);
        }
    }
}
