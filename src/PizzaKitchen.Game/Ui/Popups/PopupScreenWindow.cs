using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>A window that slides up into place over the dimmed scene and slides back down to leave.</summary>
public class PopupScreenWindow : AbstractPopupScreen
{
    public const string ShowSound = "ui_popupShow";
    public const string HideSound = "ui_popupHide";
    public static readonly Vector3 DefaultHiddenPos = new(0f, -20.48f, 0f);

    [Inject(Optional = true)] private SoundManager? _soundManager = null;

    /// <summary>Scene data: the moving window and its two places, times and eases.</summary>
    internal Transform _window = null!;
    internal Vector3 _showedPos = Vector3.Zero;
    internal Ease _showEase = Ease.OutBack;
    internal float _showTime = 0.2f;
    internal Vector3 _hiddenPos = DefaultHiddenPos;
    internal Ease _hideEase = Ease.InBack;
    internal float _hideTime = 0.2f;
    internal bool _isShowSound;
    internal bool _isHideSound;

    private Tween? _moveTween;

    protected SoundManager? SoundManager => _soundManager;
    public Transform Window => _window;

    /// <summary>Puts the window below the screen before it first shows.</summary>
    protected override void Awake() => _window.LocalPosition = _hiddenPos;

    /// <summary>Plays the show sound when asked, then slides the window in.</summary>
    protected override void OnShow(Action callback)
    {
        if (_isShowSound) _soundManager?.PlaySfx(ShowSound);
        MoveWindowIn(callback);
    }

    /// <summary>Plays the hide sound when asked, then slides the window out.</summary>
    protected override void OnHide(Action callback)
    {
        if (_isHideSound) _soundManager?.PlaySfx(HideSound);
        MoveWindow(_hiddenPos, _hideTime, _hideEase, callback);
    }

    /// <summary>The show move alone, without the show sound.</summary>
    protected void MoveWindowIn(Action callback) => MoveWindow(_showedPos, _showTime, _showEase, callback);

    private void MoveWindow(Vector3 to, float time, Ease ease, Action callback)
    {
        _moveTween?.Kill();
        _moveTween = _window.LocalMoveTo(to, time).SetEase(ease).OnComplete(() =>
        {
            _moveTween = null;
            callback();
        });
    }
}
