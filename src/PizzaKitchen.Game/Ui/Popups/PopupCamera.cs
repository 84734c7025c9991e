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
    internal Camera camera = null!;
    internal UniversalSprite dummySprite = null!;
    internal Collider dummyCollider = null!;
    internal float dummyAlpha = 0.7f;
    internal float dummyShowTime = 0.2f;
    internal float dummyHideTime = 0.1f;
    private Tween? dummyTween;

    public Camera Camera => camera;
    public CameraFitMode FitMode { get; private set; } = CameraFitMode.FitHeight;

    /// <summary>True while nobody blocks touch input; setting it adds or lifts this camera's block.</summary>
    public bool InputEnabled
    {
        get => _inputBlockManager.IsInputEnabled;
        set => _inputBlockManager.SetInputState(camera, value);
    }

    public bool BlockColliderEnabled
    {
        get => dummyCollider.Enabled;
        set => dummyCollider.Enabled = value;
    }

    public bool CameraEnabled
    {
        get => camera.GameObject.ActiveSelf;
        set => camera.GameObject.SetActive(value);
    }

    public float DummyAlpha => dummySprite.Color.A;

    /// <summary>Fades the dimming sprite in; the collider goes on as the fade starts.</summary>
    public virtual void ShowDummy()
    {
        dummyTween?.Kill();
        dummyTween = dummySprite.SetAlpha(dummyAlpha, dummyShowTime, () => dummyTween = null);
        dummyCollider.Enabled = true;
    }

    /// <summary>Fades the dimming sprite out; when done the collider is left as asked.</summary>
    public virtual void HideDummy(bool blockColliderEnabled = false)
    {
        dummyTween?.Kill();
        dummyTween = dummySprite.SetAlpha(0f, dummyHideTime, () =>
        {
            dummyTween = null;
            dummyCollider.Enabled = blockColliderEnabled;
        });
        if (dummyTween == null) dummyCollider.Enabled = blockColliderEnabled;
    }

    /// <summary>Sizes the camera so the design area fits the screen the way the popup asks.</summary>
    public void ApplyFit(CameraFitMode mode)
    {
        FitMode = mode;
        float aspect = camera.Aspect;
        float byHeight = DesignHeight * 0.5f;
        float byWidth = aspect > 0f ? DesignWidth / aspect * 0.5f : byHeight;
        camera.OrthographicSize = mode switch
        {
            CameraFitMode.FitWidth => byWidth,
            CameraFitMode.FitVisible => MathF.Max(byHeight, byWidth),
            _ => byHeight,
        };
    }
}
