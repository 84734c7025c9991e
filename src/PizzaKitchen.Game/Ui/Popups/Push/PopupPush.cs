using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Ui.Popups.Push;

/// <summary>The reminder question (opened only from the developer tools): it slides in and asks with one of its voices.</summary>
public class PopupPush : PopupScreenWindow
{
    [Inject] private VoiceManager _voiceManager = null!;

    /// <summary>Scene data: the voices, one picked at random.</summary>
    internal List<string> StartVoiceKeys = new();

    protected override void OnShow(Action callback) => base.OnShow(() =>
    {
        _voiceManager.StopCurrentVoice();
        _voiceManager.PlayPopupVoice(StartVoiceKeys.GetRandomItem(World) ?? "");
        callback();
    });
}
