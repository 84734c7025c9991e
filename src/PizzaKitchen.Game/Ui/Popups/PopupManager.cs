using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The popup stack of the app: opens popups by id on top of each other (the one below hides and
/// waits), closes the top one when it allows, and throws them all away when a level starts to load.
/// Popups are children of this object, nearer the popup camera the higher they stand.
/// </summary>
public class PopupManager : Component, IPopupState
{
    public const string DeterminePopupTryToClosePrefs = "IS_POPUP_TRY_TO_CLOSE_IGNORED";
    public const string BgMusicTag = "bgmusic";
    public const float BgMusicDuckedVolume = 0.5f;
    public const float BgMusicFadeTime = 0.1f;
    public const float DepthStep = 5f;

    [Inject] private ILevelChanger _levelCanger = null!;
    [Inject(Optional = true)] private SoundManager? _soundManager = null;
    [Inject] private PreferencesStore _preferences = null!;

    /// <summary>Scene data of the popup-camera template.</summary>
    internal float PopupsOffset = 80f;
    public PopupCamera PopupCamera { get; internal set; } = null!;

    private readonly List<AbstractPopupScreen> _popupsStack = new();
    private PopupFactory? _popupFactory;
    private AbstractPopupScreen? _closing;
    private bool _subscribed;

    public event Action<PopupId>? OnPopupShow;
    public event Action<PopupId>? OnPopupHide;
    public event Action<PopupId>? OnPopupClose;

    public bool IsAnyPopupsOpened => _popupsStack.Count > 0;
    public PopupId LastPopupId => _popupsStack.Count > 0 ? IdOf(_popupsStack[^1]) : 0;
    /// <summary>The open popups, bottom first.</summary>
    public IReadOnlyList<AbstractPopupScreen> Popups => _popupsStack;

    /// <summary>
    /// Stored inverted: 0 (also when absent) reads true. Nothing in the game reads it. Kept on the
    /// instance, since each run (and each test world) has its own preferences store.
    /// </summary>
    public bool IsPopupTryToCloseIgnored
    {
        get => new SerializedPrefsInt(_preferences, DeterminePopupTryToClosePrefs, 0).GetValue() == 0;
        set => new SerializedPrefsInt(_preferences, DeterminePopupTryToClosePrefs, 0).SetValue(value ? 0 : 1);
    }

    public void RegisterFactory(PopupFactory factory) => _popupFactory = factory;

    /// <summary>Follows level loads and starts with the popup camera off; an override keeps calling the base.</summary>
    protected override void OnEnable()
    {
        if (!_subscribed)
        {
            _levelCanger.OnStartLoad += StartLoad;
            _subscribed = true;
        }
        PopupCamera.CameraEnabled = false;
    }

    /// <summary>Stops following level loads; an override keeps calling the base.</summary>
    protected override void OnDisable()
    {
        if (!_subscribed) return;
        _levelCanger.OnStartLoad -= StartLoad;
        _subscribed = false;
    }

    /// <summary>A level starts to load: every popup goes at once, without events.</summary>
    public virtual void StartLoad(LevelId level)
    {
        foreach (var popup in _popupsStack)
            if (popup.IsAttached && !popup.GameObject.IsDestroyed) Destroy(popup.GameObject);
        _popupsStack.Clear();
        _closing = null;
        PopupCamera.HideDummy(false);
        PopupCamera.BlockColliderEnabled = false;
        PopupCamera.InputEnabled = true;
    }

    /// <summary>Opens a popup on top (hiding a shown top popup first); the callback runs when it has shown.</summary>
    public virtual void ShowPopup(PopupId popupId, Action? callback = null, params object[] args)
    {
        if (_popupFactory == null) return;
        // Looked up before anything changes: an unknown id leaves the stack as it is.
        var data = _popupFactory.GetPopupData(popupId);
        if (data == null) return;
        if (_popupsStack.Count > 0 && _popupsStack[^1].IsShown)
        {
            HidePopup(() => ShowPopup(popupId, callback, args));
        }
        else
        {
            var popup = _popupFactory.Create(data, args ?? []);
            if (popup == null) return;
            _popupsStack.Add(popup);
            popup.Transform.LocalPosition = new Vector3(0f, 0f, PopupsOffset - DepthStep * (_popupsStack.Count - 1));
            PopupCamera.CameraEnabled = true;
            PopupCamera.InputEnabled = false;
            if (popup.Settings.PopupType == PopupType.window) PopupCamera.ShowDummy();
            PopupCamera.BlockColliderEnabled = true;
            popup.Show(data, () =>
            {
                callback?.Invoke();
                PopupCamera.InputEnabled = true;
            });
            OnPopupShow?.Invoke(popupId);
        }
        _soundManager?.ChangeSoundVolume(SoundKeyType.tag, BgMusicTag, BgMusicDuckedVolume, BgMusicFadeTime);
    }

    /// <summary>Asks the top popup to close; a popup that refuses leaves everything as it is and the callback never runs.</summary>
    public virtual void ClosePopup(Action? callback = null)
    {
        if (_popupsStack.Count == 0) return;
        var top = _popupsStack[^1];
        top.TryToClose(() => ClosePopup(top, callback));
    }

    /// <summary>Hides the given popup (callers pass the top one) and then removes the top of the stack.</summary>
    public virtual void ClosePopup(AbstractPopupScreen popup, Action? callback)
    {
        // A second close while the first still hides would take the popup below away too.
        if (_closing == popup) return;
        _closing = popup;
        PopupCamera.InputEnabled = false;
        popup.Hide(() =>
        {
            _closing = null;
            var id = IdOf(popup);
            ComleteClosePopup();
            callback?.Invoke();
            OnPopupClose?.Invoke(id);
            PopupCamera.InputEnabled = true;
        });
    }

    /// <summary>Hides the top popup and keeps it in the stack, inactive.</summary>
    public virtual void HidePopup(Action? callback)
    {
        if (_popupsStack.Count == 0) return;
        var top = _popupsStack[^1];
        PopupCamera.InputEnabled = false;
        top.Hide(() =>
        {
            if (top.IsAttached && !top.GameObject.IsDestroyed) top.GameObject.SetActive(false);
            callback?.Invoke();
            OnPopupHide?.Invoke(IdOf(top));
            PopupCamera.InputEnabled = true;
        });
    }

    /// <summary>Removes one popup without animation; an index past the top does nothing.</summary>
    public virtual void RemovePopupFromStack(int index)
    {
        if (index < 0 || index >= _popupsStack.Count) return;
        var popup = _popupsStack[index];
        _popupsStack.RemoveAt(index);
        Destroy(popup.GameObject);
    }

    /// <summary>Removes the popup under the top one; with fewer than two popups nothing.</summary>
    public virtual void RemovePenultPopupFromStack() => RemovePopupFromStack(_popupsStack.Count - 2);

    /// <summary>Removes every popup that is not shown; a shown one stays.</summary>
    public virtual void RemoveAllFromStack()
    {
        int index;
        while ((index = _popupsStack.FindIndex(p => !p.IsShown)) >= 0) RemovePopupFromStack(index);
    }

    /// <summary>Takes the closed top popup away and uncovers the one below, or tidies up when none is left.</summary>
    protected virtual void ComleteClosePopup()
    {
        var closed = _popupsStack[^1];
        _popupsStack.RemoveAt(_popupsStack.Count - 1);
        Destroy(closed.GameObject);
        if (_popupsStack.Count > 0)
        {
            var top = _popupsStack[^1];
            PopupCamera.InputEnabled = false;
            top.GameObject.SetActive(true);
            top.Show(top.PopupData!, () => PopupCamera.InputEnabled = true);
            OnPopupShow?.Invoke(IdOf(top));
            if (top.Settings.PopupType == PopupType.fullscreen) PopupCamera.HideDummy(true);
            return;
        }
        PopupCamera.HideDummy(false);
        PopupCamera.CameraEnabled = false;
        PopupCamera.BlockColliderEnabled = false;
        _soundManager?.ChangeSoundVolume(SoundKeyType.tag, BgMusicTag, 1f, BgMusicFadeTime);
    }

    private static PopupId IdOf(AbstractPopupScreen popup) => popup.PopupData?.PopupId ?? 0;
}
