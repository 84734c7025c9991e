using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>
/// A dialog window: it loads its pieces by screen shape and by the dialog's show mode when enabled,
/// moves in a couple of frames late, and greets with a voice line that is never the one it used
/// the last time (when it has two or more).
/// </summary>
public class PopupDialog : PopupScreenWindow
{
    public const string LastPlayerSoundPrefs = "Last.PlayerSound";
    /// <summary>Screens at least this wide (width / height) load the wide page.</summary>
    public const float WidePageRatio = 1.4f;

    [Inject(Optional = true)] private DialogManager? _dialogManager = null;
    [Inject] private PreferencesStore _prefs = null!;

    // Scene data.
    public List<string> HiVoiceKeys { get; } = new();
    public SoundGroup SoundGroup { get; set; } = SoundGroup.Voice;
    public bool StopSoundGroup { get; set; }
    public int DelayBeforeShowInTicks { get; set; } = 2;
    public PopupLoadElement? Page16x9 { get; set; }
    public PopupLoadElement? Page4x3 { get; set; }
    public ShowModeElements ShowModeElements { get; } = new();

    /// <summary>Loads the page for the screen's shape, then the show mode's piece.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Page4x3 != null && Page16x9 != null)
        {
            float ratio = (float)World.Screen.Width / World.Screen.Height;
            var page = ratio >= WidePageRatio ? Page16x9 : Page4x3;
            page.StartCoroutine(page.Show());
        }
        var mode = _dialogManager?.ShowMode;
        if (!string.IsNullOrEmpty(mode) && ShowModeElements.TryGetValue(mode, out var element) && element != null)
            element.StartCoroutine(element.Show());
    }

    /// <summary>Moves in (late by a few frames), and at once plays the show sound, stops the group and greets.</summary>
    protected override void OnShow(Action callback)
    {
        if (DelayBeforeShowInTicks != 0) StartCoroutine(MoveInLate(callback));
        else MoveWindowIn(callback);
        if (SoundManager == null) return;
        if (IsShowSound) SoundManager.PlaySfx(ShowSound);
        if (StopSoundGroup) SoundManager.StopSoundGroup(SoundGroup);
        var key = PickGreeting();
        if (key != null) SoundManager.PlaySound(key, SoundGroup, Name, false, false, null);
    }

    /// <summary>A random greeting other than the last one, stored as the last one; null without keys.</summary>
    public string? PickGreeting()
    {
        if (HiVoiceKeys.Count == 0) return null;
        var prefsKey = LastPlayerSoundPrefs + Name;
        var last = _prefs.GetString(prefsKey);
        var others = HiVoiceKeys.Where(k => k != last).ToList();
        var key = others.Count > 0 ? others.GetRandomItem(World)! : HiVoiceKeys[0];
        _prefs.SetString(prefsKey, key);
        return key;
    }

    private IEnumerator MoveInLate(Action callback)
    {
        for (int i = 0; i < DelayBeforeShowInTicks; i++) yield return Wait.EndOfFrame;
        MoveWindowIn(callback);
    }
}
