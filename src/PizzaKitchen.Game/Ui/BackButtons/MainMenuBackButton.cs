using System.Numerics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>
/// The main menu's back arrow: hidden on the first page, it grows in a second after another page
/// opens. A click starts the cycle over and turns back one page; from a page that keeps the cycle it
/// only turns back, and the page before starts its own step again.
/// </summary>
public class MainMenuBackButton : AbstractButton
{
    public const float ScaleTime = 0.25f;
    public const float ShowDelay = 1f;

    [Inject] private IGameCycleState _cycleController = null!;
    [Inject] private VoiceManager _voiceManager = null!;

    private Tween? _scaleTween;

    /// <summary>Scene data: the menu's page control.</summary>
    public PageControl MmPageControl { get; set; } = null!;

    /// <summary>Scene data: pages whose way back undoes only the choice that led to them (the device page keeps the friend).</summary>
    public HashSet<int> PagesKeepingCycle { get; } = new();

    /// <summary>A page above the first is shown.</summary>
    public bool IsAvailiable => MmPageControl.CurrentPage > 0;

    /// <summary>Starts hidden.</summary>
    protected override void Awake()
    {
        base.Awake();
        Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Follows the page switches.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        MmPageControl.OnOpenPage += OpenPageHandler;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MmPageControl.OnOpenPage -= OpenPageHandler;
    }

    /// <summary>Stops the voice, reports the abandoned step, starts the game over (unless the page keeps the cycle) and turns back a page.</summary>
    protected override void ButtonAction()
    {
        // Still shrinking away on the first page: there is no page before it.
        if (!IsAvailiable) return;
        _voiceManager.StopCurrentVoice();
        int page = MmPageControl.CurrentPage;
        if (!PagesKeepingCycle.Contains(page))
        {
            _cycleController.BreakActionCrutchInvoker();
            _cycleController.ResetGameplay();
        }
        MmPageControl.OpenPage(page - 1);
    }

    private void OpenPageHandler(int index)
    {
        _scaleTween?.Kill();
        _scaleTween = index == 0
            ? Transform.ScaleTo(Vector3.Zero, ScaleTime)
            : Transform.ScaleTo(Vector3.One, ScaleTime).SetDelay(ShowDelay);
    }
}
