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
    public Transform Window { get; internal set; } = null!;
    internal Vector3 ShowedPos = Vector3.Zero;
    internal Ease ShowEase = Ease.OutBack;
    internal float ShowTime = 0.2f;
    internal Vector3 HiddenPos = DefaultHiddenPos;
    internal Ease HideEase = Ease.InBack;
    internal float HideTime = 0.2f;
    internal bool IsShowSound;
    internal bool IsHideSound;

    private Tween? _moveTween;

    protected SoundManager? SoundManager => _soundManager;

    /// <summary>Puts the window below the screen before it first shows.</summary>
    protected override void Awake() => Window.LocalPosition = HiddenPos;

    /// <summary>Plays the show sound when asked, then slides the window in.</summary>
    protected override void OnShow(Action callback)
    {
        if (IsShowSound) _soundManager?.PlaySfx(ShowSound);
        MoveWindowIn(callback);
    }

    /// <summary>Plays the hide sound when asked, then slides the window out.</summary>
    protected override void OnHide(Action callback)
    {
        if (IsHideSound) _soundManager?.PlaySfx(HideSound);
        MoveWindow(HiddenPos, HideTime, HideEase, callback);
    }

    /// <summary>The show move alone, without the show sound.</summary>
    protected void MoveWindowIn(Action callback) => MoveWindow(ShowedPos, ShowTime, ShowEase, callback);

    private void MoveWindow(Vector3 to, float time, Ease ease, Action callback)
    {
        _moveTween?.Kill();
        _moveTween = Window.LocalMoveTo(to, time).SetEase(ease).OnComplete(() =>
        {
            _moveTween = null;
            callback();
        });
    }
}
