using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>The window shown when the internet is unreachable: it slides in, then says so with a voice.</summary>
public class PopupInternetConnectionUnavailable : PopupScreenWindow
{
    [Inject] private VoiceManager _voiceManager = null!;

    /// <summary>Scene data: the voices, one picked at random.</summary>
    internal List<string> StartVoiceKeys = new();

    /// <summary>The window's show move, then the current voice stops for one of this window's.</summary>
    protected override void OnShow(Action callback) => base.OnShow(() =>
    {
        _voiceManager.StopCurrentVoice();
        _voiceManager.PlayPopupVoice(StartVoiceKeys.GetRandomItem(World) ?? "");
        callback();
    });
}
