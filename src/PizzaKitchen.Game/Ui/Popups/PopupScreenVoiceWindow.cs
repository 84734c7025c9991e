using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>A window that slides in and then speaks: the current voice stops for one of the window's, picked at random.</summary>
public class PopupScreenVoiceWindow : PopupScreenWindow
{
    [Inject] private VoiceManager _voiceManager = null!;

    /// <summary>Scene data: the voices, one picked at random.</summary>
    internal List<string> StartVoiceKeys = new();

    /// <summary>The window's show move, then the voice.</summary>
    protected override void OnShow(Action callback) => base.OnShow(() =>
    {
        _voiceManager.StopCurrentVoice();
        _voiceManager.PlayPopupVoice(StartVoiceKeys.GetRandomItem(World) ?? "");
        callback();
    });
}
