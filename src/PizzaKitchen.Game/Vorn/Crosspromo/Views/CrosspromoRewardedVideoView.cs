using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

/// <summary>
/// The rewarded video: the close button waits for a count-down ("05" ... "X"), a pause of the app
/// takes its time off the count-down; when the video goes (end, error, back key, skip), the app's
/// big icon follows, and its close ends the rewarded ad.
/// </summary>
public class CrosspromoRewardedVideoView : AbstractCrosspromoVideoView
{
    public const float DevelopmentTimer = 1f;
    public const float ReleaseTimer = 5f;
    public const string CloseText = "X";

    internal TextLabel TimerLabel = null!;
    internal ViewButton CloseButton = null!;
    private Sprite? _sprite;
    private string _description = "";
    private float _currentValue;
    private Tween? _timer;
    private DateTimeOffset _pausedAt;

    public static float DefaultTimer => AppInfo.IsDebugBuild ? DevelopmentTimer : ReleaseTimer;

    public override AdType AdType => AdType.Rewarded;

    /// <summary>The rest of the count-down, in seconds.</summary>
    public float CurrentValue => _currentValue;

    /// <summary>Arguments: network, video path, the app's big icon, its description.</summary>
    public override void Show(object[] args)
    {
        base.Show(args);
        _sprite = (Sprite)args[2];
        _description = (string)args[3];
        StartTimer(DefaultTimer);
    }

    /// <summary>The template's skip button.</summary>
    public void SkipRewardButtonClick() => PlayerHide();

    public override void BackButtonAction() => PlayerHide();

    public override void PlayerHide()
    {
        base.PlayerHide();
        _timer?.Kill();
        GameObject.SetActive(false);
        ViewController.RefreshState();
        var network = MediationNetwork;
        if (_sprite == null) return;
        ViewController.IconGroupView.Show(_sprite, _description,
            () => ViewController.PushClickEvent(AdType, network), () => ViewController.PushHideEvent(AdType, network));
    }

    private void StartTimer(float seconds)
    {
        _timer?.Kill();
        _currentValue = seconds;
        CloseButton.Interactable = false;
        SetBackButton(false);
        TimerLabel.Text = Math.Ceiling(seconds).ToString("00");
        _timer = World.Tweens.To(() => _currentValue, v =>
            {
                _currentValue = v;
                TimerLabel.Text = Math.Ceiling(v).ToString("00");
            }, 0f, seconds).SetEase(Ease.Linear).SetTarget(this).OnComplete(TimerEnded);
    }

    private void TimerEnded()
    {
        _timer = null;
        CloseButton.Interactable = true;
        SetBackButton(true);
        TimerLabel.Text = CloseText;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (_timer == null || !GameObject.ActiveInHierarchy) return;
        if (paused)
        {
            _pausedAt = World.WallClock.GetUtcNow();
            return;
        }
        float left = _currentValue - (float)(World.WallClock.GetUtcNow() - _pausedAt).TotalSeconds;
        if (left > 0f) StartTimer(left);
        else
        {
            _timer.Kill();
            TimerEnded();
        }
    }
}
