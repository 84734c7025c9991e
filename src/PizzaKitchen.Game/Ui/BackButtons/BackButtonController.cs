using System.Runtime.CompilerServices;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Ui.BackButtons;

/// <summary>
/// The back key (Escape) of one scene: each release walks a fixed chain of handlers, first match
/// wins. A system dialog on screen takes the key itself, so the chain stays still while one is up.
/// The load-screen flag is shared by every controller of the run: the screen of one scene's load
/// goes up under that scene's controller and comes down under the next one's.
/// </summary>
public class BackButtonController : IInitializable, ITickable, IDisposable
{
    public const string CrosspromoAdViewId = "CrosspromoAdView";
    public const string BackButtonId = "BackButton";
    public const string CloseAppButtonId = "CloseAppButton";

    private static readonly ConditionalWeakTable<ILevelChanger, StrongBox<bool>> SceneLoading = new();

    [Inject] private World _world = null!;
    [Inject] private ILevelChanger _levelChanger = null!;
    [Inject] private PopupManager _popupManager = null!;
    [Inject(Optional = true, Id = BackButtonId)] private TouchItem? _backButton = null;
    [Inject(Optional = true, Id = CloseAppButtonId)] private TouchItem? _closeAppButton = null;
    [Inject(Optional = true, Id = CrosspromoAdViewId)] private IBackButtonListiner? _crosspromoAdView = null;
    [Inject(Optional = true)] private ISystemDialogService? _systemDialogs = null;

    protected PopupManager PopupManager => _popupManager;
    protected TouchItem? BackButton => _backButton;
    protected TouchItem? CloseAppButton => _closeAppButton;
    protected IBackButtonListiner? CrosspromoAdView => _crosspromoAdView;

    /// <summary>A load screen is up (shared by every controller of the run).</summary>
    protected bool IsSceneLoading
    {
        get => SceneLoading.GetValue(_levelChanger, static _ => new StrongBox<bool>()).Value;
        set => SceneLoading.GetValue(_levelChanger, static _ => new StrongBox<bool>()).Value = value;
    }

    /// <summary>Listens to the load screen going up and down.</summary>
    public virtual void Initialize()
    {
        _levelChanger.OnLoadScreenShow += OnStartLoadScene;
        _levelChanger.OnLoadScreenHide += OnEndLoadScene;
    }

    /// <summary>Stops listening to the load screen.</summary>
    public virtual void Dispose()
    {
        _levelChanger.OnLoadScreenShow -= OnStartLoadScene;
        _levelChanger.OnLoadScreenHide -= OnEndLoadScene;
    }

    /// <summary>Reads the key every tick; a release walks the chain unless a system dialog is up.</summary>
    public virtual void Tick()
    {
        if (!_world.Input.GetKeyUp(Key.Escape) || _systemDialogs?.IsShowing == true) return;
        OnBackButtonPressed();
    }

    public void OnStartLoadScene() => IsSceneLoading = true;

    public void OnEndLoadScene() => IsSceneLoading = false;

    /// <summary>The chain: the listener, then (unless loading) the top popup, the back button, the quit button.</summary>
    public virtual void OnBackButtonPressed()
    {
        if (_crosspromoAdView is { ActivateForBackButton: true })
        {
            _crosspromoAdView.BackButtonClick();
            return;
        }
        if (IsSceneLoading) return;
        if (_popupManager.IsAnyPopupsOpened)
        {
            _popupManager.ClosePopup();
            return;
        }
        if (_backButton != null)
        {
            _backButton.SimulateClick();
            return;
        }
        _closeAppButton?.SimulateClick();
    }
}
