using System.Numerics;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.Ui.PagesList;

/// <summary>A sliding page that speaks as it comes in.</summary>
public class BasePageWithVoice : BasePage
{
    [Inject] private VoiceManager _voiceManager = null!;

    /// <summary>Scene data.</summary>
    public string VoiceId { get; set; } = "";

    /// <summary>The slide in, then the page's voice as a popup voice.</summary>
    public override void Show(Vector3 position, float moveTime, Ease ease, Action? callback = null)
    {
        base.Show(position, moveTime, ease, callback);
        _voiceManager.PlayPopupVoice(VoiceId);
    }
}
