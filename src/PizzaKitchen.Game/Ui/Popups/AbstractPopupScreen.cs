using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The root of every popup template. The manager calls <see cref="Show"/> when the popup goes on
/// top (again when it is uncovered), <see cref="Hide"/> when it must make room or close, and
/// <see cref="TryToClose"/> before closing it. A delayed close button grows in after its delay, and
/// until it has grown nothing closes the popup.
/// </summary>
public abstract class AbstractPopupScreen : Component
{
    public const float DefaultCloseButtonShowTime = 3.5f;
    public const float CloseButtonGrowTime = 0.5f;

    [Inject] private PopupManager _popupManager = null!;
    [Inject] private DeviceInfo _deviceInfo = null!;

    /// <summary>Scene data of the popup's template.</summary>
    public PopupScreenSettings Settings { get; internal set; } = new();
    internal List<CameraAnchor> Anchors = new();
    protected internal Transform? CloseButton { get; internal set; }
    internal bool CloseButtonAutoShow = true;
    protected internal float CloseButtonShowTime { get; internal set; } = DefaultCloseButtonShowTime;

    private Tween? _closeButtonTween;

    public bool IsAvailableToClose { get; set; } = true;
    public PopupData? PopupData { get; private set; }
    public bool IsShown { get; private set; }
    protected PopupManager PopupManager => _popupManager;

    /// <summary>Shows the popup: fit, anchors, close button, then the kind's animation.</summary>
    public void Show(PopupData popupData, Action? callback)
    {
        PopupData = popupData;
        IsShown = true;
        bool wide = _deviceInfo.DeviceAspectRatio >= DeviceAspectRatio.ratio_2x1;
        _popupManager.PopupCamera.ApplyFit(wide ? Settings.CameraFit2x1 : Settings.CameraFit);
        foreach (var anchor in Anchors) anchor.AnchorCamera = _popupManager.PopupCamera.Camera;
        CloseButtonPrepair();
        OnShow(() => callback?.Invoke());
    }

    /// <summary>Runs the kind's hide animation; the popup counts as shown until it ends.</summary>
    public void Hide(Action? callback) => OnHide(() =>
    {
        IsShown = false;
        callback?.Invoke();
    });

    /// <summary>A close request (close button, back key): runs the continuation only while closing is allowed.</summary>
    public virtual void TryToClose(Action? callback)
    {
        if (callback != null && IsAvailableToClose) callback();
    }

    /// <summary>Puts the close button in its start state and, when it grows by itself, starts it growing.</summary>
    protected virtual void CloseButtonPrepair()
    {
        if (CloseButton == null) return;
        CloseButtonInitStartState();
        if (CloseButtonAutoShow) CloseButtonShow();
    }

    /// <summary>The close button before it grows: hidden and blocking the close, or there from the start without a delay.</summary>
    protected virtual void CloseButtonInitStartState()
    {
        KillCloseButtonTween();
        if (CloseButtonShowTime == 0f)
        {
            CloseButton!.LocalScale = Vector3.One;
            return;
        }
        IsAvailableToClose = false;
        CloseButton!.LocalScale = Vector3.Zero;
    }

    /// <summary>Grows the close button in after its delay; the popup may close once it has grown.</summary>
    public virtual void CloseButtonShow()
    {
        if (CloseButton == null || CloseButtonShowTime == 0f) return;
        GrowCloseButton(CloseButtonGrowTime, CloseButtonShowTime, Ease.OutBack);
    }

    /// <summary>Scales the close button to 1, then allows closing.</summary>
    protected void GrowCloseButton(float duration, float delay, Ease? ease)
    {
        KillCloseButtonTween();
        var tween = CloseButton!.ScaleTo(1f, duration).SetDelay(delay);
        if (ease is { } e) tween.SetEase(e);
        _closeButtonTween = tween.OnComplete(() =>
        {
            _closeButtonTween = null;
            IsAvailableToClose = true;
        });
    }

    protected void KillCloseButtonTween()
    {
        _closeButtonTween?.Kill();
        _closeButtonTween = null;
    }

    /// <summary>The kind's show animation; runs the callback when it ends.</summary>
    protected abstract void OnShow(Action callback);

    /// <summary>The kind's hide animation; runs the callback when it ends.</summary>
    protected abstract void OnHide(Action callback);
}
