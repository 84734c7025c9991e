using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Ui.DragAndDrop;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;

/// <summary>
/// An object offered in the bubble: pulled out, it slides above the finger and grows to full size;
/// dropped on the slot that accepts it, the slot takes it; dropped elsewhere it shakes and goes back
/// into the bubble, or vanishes and reappears there, as its settings say.
/// </summary>
public abstract class BubbleDragAndDropBaseItem : AbstractDragAndDropItem<int, BubbleDragAndDropTarget>
{
    public const float GrabSlideTime = 0.5f;
    public const float PullOutTime = 0.25f;
    public const float SwitchOffScale = 0.3f, SwitchOffTime = 0.5f;
    public const float DecorFadeTime = 0.5f;
    public const float ReturnTime = 0.5f;
    public const float WrongShakeRadius = 0.2f;

    [Inject] private DranAndDropFromBubbleWrongDragExecutor _wrongDragExecutor = null!;

    // Scene data.
    public Transform Item { get; internal set; } = null!;
    internal readonly List<SpriteRenderer> Decor = new();
    public Vector3 FingerOffset { get; internal set; }
    internal Vector3 RightPlaceFXOffset;
    public bool HideBubbleAtDrag { get; internal set; } = true;
    public bool ReturnToBubble { get; internal set; } = true;

    private BubbleController? _bubbleController;
    private Tween? _switchOnTween;

    /// <summary>Keeps dragging off after the item has come back.</summary>
    public bool DragForceDisable { get; set; }

    /// <summary>The item's id, asked of the slots.</summary>
    public int ItemId => _id;
    public Vector3 RightPlaceFxOffset => RightPlaceFXOffset;
    public BubbleController? BubbleController => _bubbleController;

    /// <summary>The concrete item's id.</summary>
    protected abstract int _id { get; }

    protected override int Id => _id;

    public virtual Transform TargetPhantom => Item;
    public virtual Transform? Preview => null;
    public virtual BubbleDragAndDropBaseOutline? Outline => null;

    public void Initialize(BubbleController bubbleController) => _bubbleController = bubbleController;

    public void ShowItemImediate() => Item.LocalScale = Vector3.One;

    /// <summary>The item grows to full size, then <paramref name="setAvailable"/> runs.</summary>
    public virtual Tween SwitchOnItem(float time, Action? setAvailable = null)
    {
        _switchOnTween?.Kill();
        _switchOnTween = Item.ScaleTo(1f, time).OnComplete(() =>
        {
            _switchOnTween = null;
            setAvailable?.Invoke();
        });
        return _switchOnTween;
    }

    public virtual void SwitchOffItem()
    {
        _switchOnTween?.Kill();
        Item.ScaleTo(SwitchOffScale, SwitchOffTime).OnComplete(() => Item.LocalScale = Vector3.Zero);
    }

    public virtual void SwitchOnDecor()
    {
        float alpha = 0f;
        SetDecorAlpha(alpha);
        World.Tweens.To(() => alpha, a => SetDecorAlpha(alpha = a), 1f, DecorFadeTime).SetEase(Ease.Linear).SetTarget(this);
    }

    public virtual void SwitchOffDecor() => SetDecorAlpha(0f);

    private void SetDecorAlpha(float alpha)
    {
        foreach (var sprite in Decor) sprite.Color = sprite.Color.WithAlpha(alpha);
    }

    /// <summary>The sound of a right drop; nothing in the base.</summary>
    protected virtual void SoundRightPlace() { }

    /// <summary>The item shows only through the bubble or a drag; an override calls the base.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Item.LocalScale = Vector3.Zero;
    }

    /// <summary>Grows the item as it is pulled out.</summary>
    protected override void OnDrag()
    {
        if (Item.LocalScale.X < 1f && _switchOnTween == null) SwitchOnItem(PullOutTime);
    }

    protected override void StartDrag()
    {
        SwitchOffDecor();
        if (DragComponent is { } drag)
        {
            var offset = new Vector2(FingerOffset.X, FingerOffset.Y);
            World.Tweens.To(() => drag.GrabOffset, v => drag.GrabOffset = v, offset, GrabSlideTime).SetEase(Ease.OutCubic).SetTarget(this);
        }
        if (_bubbleController == null) return;
        if (HideBubbleAtDrag) _bubbleController.HideBubble();
        else if (Preview != null) _bubbleController.HidePreview();
    }

    protected override void EndDrag()
    {
        DragEnabled = false;
        if (!FindTarget()) OnTargetPlaceFailed();
    }

    /// <summary>The first slot under the item that accepts it takes it.</summary>
    protected override bool FindTarget()
    {
        var target = DropCast.Find<int, BubbleDragAndDropTarget>(World, GetCastPoint(), ItemId);
        if (target == null) return false;
        SoundRightPlace();
        OnTargetPlace(target);
        return true;
    }

    /// <summary>A drop on no slot that accepts the item: back into the bubble, shaken or vanished as its settings say.</summary>
    protected virtual void OnTargetPlaceFailed()
    {
        SoundWrongPlace();
        var bubble = _bubbleController;
        if (!ReturnToBubble)
        {
            DragEnabled = false;
            _wrongDragExecutor.Execute(Item, () => Transform.Position, () =>
            {
                if (Preview == null || bubble == null) return;
                bubble.ShowBubble(0f, () =>
                {
                    Transform.LocalScale = Vector3.One;
                    DragEnabled = true;
                });
            }, () =>
            {
                if (Preview != null || bubble == null) return;
                Transform.LocalPosition = GetOriginPos();
                bubble.ShowBubble(0f, () =>
                {
                    Transform.LocalScale = Vector3.One;
                    DragEnabled = true;
                    if (!HideBubbleAtDrag) SwitchOnItem(PullOutTime, () => DragEnabled = true);
                });
            }, withDisappear: true);
            return;
        }
        if (Preview == null)
        {
            _wrongDragExecutor.Execute(Item, () => Transform.Position, () =>
            {
                if (bubble is { IsShowing: false }) bubble.ShowBubbleEmpty(0f, null);
                GoToOriginPos();
            }, null, withDisappear: false);
            return;
        }
        if (bubble is { IsShowing: false }) bubble.ShowBubbleEmpty(0f, null);
        GoToOriginPos();
    }

    protected override void GoToOriginPos()
    {
        GoToOriginPosStart();
        Transform.LocalMoveTo(GetOriginPos(), ReturnTime).SetEase(Ease.InCubic).OnComplete(() =>
        {
            DragEnabled = true;
            GoToOriginPosEnd();
        });
    }

    /// <summary>Back in the bubble: shown there again and, unless forced off, draggable.</summary>
    protected override void GoToOriginPosEnd()
    {
        if (!ReturnToBubble) return;
        DragEnabled = false;
        if (Preview != null)
        {
            Item.LocalScale = Vector3.Zero;
            _bubbleController?.ShowPreviewImmediate();
            if (_bubbleController != null) _bubbleController.Punch(() => DragEnabled = !DragForceDisable);
            else DragEnabled = !DragForceDisable;
            return;
        }
        if (Item.LocalScale.X >= 1f) DragEnabled = !DragForceDisable;
        else SwitchOnItem(PullOutTime, () => DragEnabled = !DragForceDisable);
    }
}
