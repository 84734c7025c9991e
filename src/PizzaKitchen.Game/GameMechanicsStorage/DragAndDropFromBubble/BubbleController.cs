using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;

/// <summary>
/// A speech bubble that offers one item at a time: it grows with the item (or its small preview)
/// inside and shrinks away. Its scale is 0 while hidden and 1 while shown.
/// </summary>
public class BubbleController : Component
{
    public const float GrowTime = 0.5f, ShrinkTime = 0.2f, ItemReadyDelay = 0.2f;
    public const float PunchScale = 0.9f, PunchStepTime = 0.1f;
    public const float AddItemDelay = 0.2f, AddItemMoveTime = 0.5f;

    // Scene data.
    internal Transform PreviewWP = null!;
    public Transform Bubble { get; internal set; } = null!;

    private bool _isShowing;
    private BubbleDragAndDropBaseItem? _dragAndDropItem;
    private Transform? _dragAndDropPreview;
    private Tween? _bubbleTweener;

    public Transform PreviewWp => PreviewWP;
    public bool IsShowing => _isShowing;
    public BubbleDragAndDropBaseItem? DragAndDropItem => _dragAndDropItem;
    public Transform? DragAndDropPreview => _dragAndDropPreview;

    /// <summary>Takes a new item (and its preview); the previous preview shrinks away and the previous item can no longer be touched.</summary>
    public virtual void Initialize(BubbleDragAndDropBaseItem dragAndDropItem, Transform? preview)
    {
        if (_dragAndDropPreview != null) HidePreview();
        _dragAndDropItem?.SetColliderState(false);
        _dragAndDropItem = dragAndDropItem;
        _dragAndDropPreview = preview;
        dragAndDropItem.Transform.SetParent(Transform, worldPositionStays: false);
        dragAndDropItem.Transform.LocalPosition = Vector3.Zero;
        if (preview == null) return;
        preview.SetParent(PreviewWP, worldPositionStays: false);
        preview.LocalPosition = Vector3.Zero;
        preview.LocalScale = Vector3.One;
    }

    /// <summary>Moves an item back into the bubble, then hides the bubble and the item.</summary>
    public virtual void AddItemToBubble(Transform item, Vector3 offset, Vector3 scale, Vector3 rotation, Action? onComplete)
    {
        item.SetParent(Bubble, worldPositionStays: true);
        item.Position = item.Position with { Z = Bubble.Position.Z - 1f };
        MoveIntoBubble(item, offset, scale, rotation, AddItemDelay, () => HideBubble(() =>
        {
            item.GameObject.SetActive(false);
            onComplete?.Invoke();
        }));
    }

    /// <summary>Moves an item into the bubble and leaves it there.</summary>
    public virtual void AddItemToBubbleWithoutHide(Transform item, Vector3 offset, Vector3 scale, Vector3 rotation, Action? onComplete, float delay) =>
        MoveIntoBubble(item, offset, scale, rotation, delay, onComplete);

    private void MoveIntoBubble(Transform item, Vector3 offset, Vector3 scale, Vector3 rotation, float delay, Action? onComplete)
    {
        var to = Bubble.Position - new Vector3(0f, 0f, 1f) + offset;
        item.MoveTo(to, AddItemMoveTime).SetDelay(delay).OnComplete(() => onComplete?.Invoke());
        item.ScaleTo(scale, AddItemMoveTime).SetDelay(delay);
        item.RotateTo(rotation, AddItemMoveTime).SetDelay(delay);
    }

    /// <summary>The bubble grows with nothing new in it (its preview hidden).</summary>
    public virtual void ShowBubbleEmpty(float delay, Action? onCompleteShow)
    {
        if (_bubbleTweener is { IsPlaying: true }) _bubbleTweener.Kill();
        HidePreview();
        _bubbleTweener = Bubble.ScaleTo(1f, GrowTime).SetEase(Ease.OutBack).SetDelay(delay).OnComplete(() =>
        {
            _isShowing = true;
            onCompleteShow?.Invoke();
        });
    }

    /// <summary>The preview grows in the bubble; then the item is back at the bubble's centre and <paramref name="setAvailable"/> runs.</summary>
    public virtual void ShowPreview(float delay, Action? setAvailable)
    {
        if (_dragAndDropPreview == null) return;
        var preview = _dragAndDropPreview;
        preview.GameObject.SetActive(true);
        preview.LocalScale = Vector3.Zero;
        preview.ScaleTo(1f, GrowTime).SetEase(Ease.OutBack).SetDelay(delay).OnComplete(() =>
        {
            _isShowing = true;
            if (_dragAndDropItem != null) _dragAndDropItem.Transform.LocalPosition = Vector3.Zero;
            setAvailable?.Invoke();
        });
    }

    public virtual void ShowPreviewImmediate()
    {
        if (_dragAndDropPreview == null) return;
        _dragAndDropPreview.GameObject.SetActive(true);
        _dragAndDropPreview.LocalScale = Vector3.One;
    }

    /// <summary>Shows the bubble with the current item; a bubble already shown first hides and then shows again at once.</summary>
    public virtual void ShowBubble(float delay, Action? setAvailable = null, Action? onCompleteShow = null)
    {
        if (_isShowing)
        {
            HideBubble(() => ShowBubble(0f, setAvailable, onCompleteShow));
            return;
        }
        _bubbleTweener?.Kill();
        var item = _dragAndDropItem;
        if (_dragAndDropPreview != null)
        {
            _dragAndDropPreview.GameObject.SetActive(true);
            _dragAndDropPreview.LocalScale = Vector3.One;
        }
        else if (item != null)
        {
            item.ShowItemImediate();
            item.Transform.LocalScale = Vector3.Zero;
            item.Transform.ScaleTo(1f, GrowTime).SetEase(Ease.OutBack).SetDelay(delay);
        }
        _bubbleTweener = Bubble.ScaleTo(1f, GrowTime).SetEase(Ease.OutBack).SetDelay(delay).OnComplete(() =>
        {
            _isShowing = true;
            onCompleteShow?.Invoke();
        });
        // The item is in place and can be taken before the bubble has finished growing.
        World.Tweens.Sequence().SetTarget(this).AppendInterval(delay + ItemReadyDelay).AppendCallback(() =>
        {
            if (item is { IsDestroyed: false }) item.Transform.LocalPosition = Vector3.Zero;
            setAvailable?.Invoke();
        });
    }

    public virtual void HidePreview()
    {
        if (_dragAndDropPreview == null) return;
        _dragAndDropPreview.KillTweens();
        _dragAndDropPreview.ScaleTo(0f, ShrinkTime).SetEase(Ease.Linear);
    }

    /// <summary>The bubble shrinks away; it counts as hidden at once.</summary>
    public virtual void HideBubble(Action? onComplete = null)
    {
        _bubbleTweener?.Kill();
        _isShowing = false;
        _bubbleTweener = Bubble.ScaleTo(0f, ShrinkTime).SetEase(Ease.Linear).OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>A little squeeze of the whole bubble.</summary>
    public void Punch(Action? onComplete)
    {
        Transform.ScaleTo(PunchScale, PunchStepTime).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => onComplete?.Invoke());
    }

    /// <summary>A bubble starts hidden.</summary>
    protected override void OnEnable() => Bubble.LocalScale = Vector3.Zero;
}
