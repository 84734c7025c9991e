using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Ui.Pages;

/// <summary>One full view of a <see cref="PageControl"/>: its objects scale in with a greeting and scale out.</summary>
public class Page : Component
{
    [Inject] private VoiceManager _voiceManager = null!;

    // Scene data.
    public List<Transform> PageObjects { get; } = new();
    public float DelayBeforeShowObjects { get; set; } = 0.1f;
    /// <summary>Voice key of the greeting; empty for none.</summary>
    public string HiVoice { get; set; } = "";
    public float ShowTime { get; set; } = 0.25f;
    public float HideTime { get; set; } = 0.25f;

    protected VoiceManager VoiceManager => _voiceManager;

    /// <summary>Activates the page and scales its objects in; the greeting follows the show. Returns the seconds it takes.</summary>
    public virtual float Show()
    {
        // Showing the page that is still hiding (opened again, or the last page's next) must not end switched off.
        CancelInvoke(nameof(HideYield));
        GameObject.SetActive(true);
        foreach (var item in PageObjects)
        {
            item.LocalScale = Vector3.Zero;
            item.ScaleTo(Vector3.One, ShowTime).SetEase(Ease.OutBack).SetDelay(DelayBeforeShowObjects);
        }
        Invoke(nameof(ShowYield), ShowTime);
        return ShowTime;
    }

    /// <summary>Scales the page's objects out and then deactivates it. Returns the seconds it takes.</summary>
    public virtual float Hide()
    {
        foreach (var item in PageObjects)
        {
            item.LocalScale = Vector3.One;
            item.ScaleTo(Vector3.Zero, HideTime);
        }
        Invoke(nameof(HideYield), HideTime);
        return HideTime;
    }

    private void ShowYield()
    {
        if (string.IsNullOrEmpty(HiVoice)) return;
        _voiceManager.StopCurrentVoice();
        _voiceManager.PlayVoice(HiVoice, "", null, VoiceManager.DefaultPriority);
    }

    private void HideYield() => GameObject.SetActive(false);
}
