using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Input;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The camera popups are drawn and touched through, with a dimming sprite behind them and a
/// screen-wide collider that keeps touches from the scene below. While a popup animates the camera
/// blocks the game's touch input.
/// </summary>
public class PopupCamera : Component
{
    /// <summary>The design area popups are laid out in, in world units (1920 x 1080 virtual pixels).</summary>
    public const float DesignHeight = 10f;
    public const float DesignWidth = DesignHeight * 16f / 9f;

    [Inject] private InputBlockManager _inputBlockManager = null!;

    /// <summary>Scene data of the popup-camera template.</summary>
    public Camera Camera { get; internal set; } = null!;
    internal UniversalSprite DummySprite = null!;
    internal Collider DummyCollider = null!;
    internal float DummyTargetAlpha = 0.7f;
    internal float DummyShowTime = 0.2f;
    internal float DummyHideTime = 0.1f;
    private Tween? _dummyTween;

    public CameraFitMode FitMode { get; private set; } = CameraFitMode.FitHeight;

    /// <summary>True while nobody blocks touch input; setting it adds or lifts this camera's block.</summary>
    public bool InputEnabled
    {
        get => _inputBlockManager.IsInputEnabled;
        set => _inputBlockManager.SetInputState(Camera, value);
    }

    public bool BlockColliderEnabled
    {
        get => DummyCollider.Enabled;
        set => DummyCollider.Enabled = value;
    }

    public bool CameraEnabled
    {
        get => Camera.GameObject.ActiveSelf;
        set => Camera.GameObject.SetActive(value);
    }

    public float DummyAlpha => DummySprite.Color.A;

    /// <summary>Fades the dimming sprite in; the collider goes on as the fade starts.</summary>
    public virtual void ShowDummy()
    {
        _dummyTween?.Kill();
        _dummyTween = DummySprite.SetAlpha(DummyTargetAlpha, DummyShowTime, () => _dummyTween = null);
        DummyCollider.Enabled = true;
    }

    /// <summary>Fades the dimming sprite out; when done the collider is left as asked.</summary>
    public virtual void HideDummy(bool blockColliderEnabled = false)
    {
        _dummyTween?.Kill();
        _dummyTween = DummySprite.SetAlpha(0f, DummyHideTime, () =>
        {
            _dummyTween = null;
            DummyCollider.Enabled = blockColliderEnabled;
        });
        if (_dummyTween == null) DummyCollider.Enabled = blockColliderEnabled;
    }

    /// <summary>Sizes the camera so the design area fits the screen the way the popup asks.</summary>
    public void ApplyFit(CameraFitMode mode)
    {
        FitMode = mode;
        float aspect = Camera.Aspect;
        float byHeight = DesignHeight * 0.5f;
        float byWidth = aspect > 0f ? DesignWidth / aspect * 0.5f : byHeight;
        Camera.OrthographicSize = mode switch
        {
            CameraFitMode.FitWidth => byWidth,
            CameraFitMode.FitVisible => MathF.Max(byHeight, byWidth),
            _ => byHeight,
        };
    }
}
