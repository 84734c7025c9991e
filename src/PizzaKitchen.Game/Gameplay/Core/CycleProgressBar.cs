using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>
/// The strip at the top of a level that shows how far the cycle has come: a bar per step that has
/// one, a bubble per step (both in cycle order, as the scene lists them) and the cycle's friend.
/// A level fills it up to its own step when it starts and slides it in and out around its game.
/// </summary>
public sealed class CycleProgressBar : Component
{
    /// <summary>Local height of the shown (minus) and hidden (plus) positions.</summary>
    public const float ProgressBarYoffset = 1f;
    public const float ShowTime = 1f;

    public const float OwnPulseScale = 1.2f;
    public const float OwnPulseDelay = 0.2f;
    public const float OwnPulseHalfTime = 0.35f;
    public const int OwnPulseLoops = 8;

    [Inject] private CycleController _cycleController = null!;
    private Tween? _slide;

    /// <summary>Each step's bar, in the strip's order (scene data).</summary>
    public OrderedDictionary<GameActionId, SimpleProgressBar> Bars { get; } = new();
    /// <summary>Each step's bubble, in the strip's order (scene data).</summary>
    public OrderedDictionary<GameActionId, ActionStateBubble> Bubbles { get; } = new();
    /// <summary>Each friend's icon object (scene data).</summary>
    public Dictionary<FriendId, GameObject> FriendsIcons { get; } = new();

    /// <summary>Shows the icon of the cycle's friend.</summary>
    protected override void Start() => InitFriend(_cycleController.CurrentCycle.SelectedFriendId);

    /// <summary>Activates that friend's icon; the others stay as the scene has them.</summary>
    public void InitFriend(FriendId friendId)
    {
        if (FriendsIcons.TryGetValue(friendId, out var icon)) icon.SetActive(true);
        else World.Log.Warning($"CycleProgressBar: no icon for the friend {friendId}.");
    }

    public void Show(Action? onComplete = null)
    {
        var tween = Slide(-ProgressBarYoffset);
        if (onComplete != null) tween.OnComplete(onComplete);
    }

    public void Hide() => Slide(ProgressBarYoffset);

    public void HideMomentary()
    {
        _slide?.Kill();
        _slide = null;
        Transform.SetLocalY(ProgressBarYoffset);
    }

    /// <summary>
    /// The bars before the step full and the bubbles before it done, at once; then the step's own
    /// bubble pulses (about 3 s) and <paramref name="onComplete"/> runs.
    /// </summary>
    public void FillActions(GameActionId step, Action? onComplete = null)
    {
        foreach (var (id, bar) in Bars)
        {
            if (id == step) break;
            bar.Refresh(1, 1, needPulse: false, time: 0f);
        }
        foreach (var (id, bubble) in Bubbles)
        {
            bubble.Active(0f);
            if (id == step) break;
            bubble.Complete(0f);
            bubble.Pulse();
        }
        if (!Bubbles.TryGetValue(step, out var own))
        {
            World.Log.Warning($"CycleProgressBar: no bubble for the step {step}.");
            onComplete?.Invoke();
            return;
        }
        var pulse = own.Transform.ScaleTo(new Vector3(OwnPulseScale), OwnPulseHalfTime)
            .SetDelay(OwnPulseDelay).SetEase(Ease.Linear).SetLoops(OwnPulseLoops, LoopType.Yoyo);
        if (onComplete != null) pulse.OnComplete(onComplete);
    }

    private Tween Slide(float y)
    {
        _slide?.Kill();
        var tween = Transform.LocalMoveY(y, ShowTime);
        _slide = tween;
        return tween;
    }
}
