using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Ui.DragAndDrop;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;

/// <summary>A slot an item is dropped on: free while its collider is on; it can show the outline of the item it waits for.</summary>
public abstract class BubbleDragAndDropTarget : AbstractDragAndDropTarget<int>
{
    public const float PlaceSpeed = 6f;
    public const float OutlineGrowTime = 0.5f, OutlineDelay = 0.5f;
    public const float FxInFront = 20f;

    // Scene data.
    internal Transform OutlineWP = null!;
    internal BoxCollider Collider = null!;
    internal ParticleEmitter? RightPlaceFX;

    private BubbleDragAndDropBaseOutline? _outline;
    private Action? _onItemPlaced;

    public bool Available => Collider.Enabled;
    public BubbleDragAndDropBaseOutline? CurrentOutline => _outline;

    public void Initialize(Action? onItemPlaced) => _onItemPlaced = onItemPlaced;

    /// <summary>Takes the outline (put on the slot, unseen) and the callback of a placement.</summary>
    public void Initialize(BubbleDragAndDropBaseOutline? outline, Action? onItemPlaced)
    {
        _onItemPlaced = onItemPlaced;
        _outline = outline;
        if (outline == null) return;
        outline.Transform.SetParent(OutlineWP, worldPositionStays: false);
        outline.Transform.LocalPosition = Vector3.Zero;
        outline.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The outline grows after half a second; <paramref name="onComplete"/> runs as it starts to grow (at once without an outline).</summary>
    public void ShowPreview(Action? onComplete)
    {
        if (_outline == null)
        {
            onComplete?.Invoke();
            return;
        }
        _outline.Transform.LocalScale = Vector3.Zero;
        _outline.GameObject.SetActive(true);
        _outline.EnableIndicator();
        _outline.Transform.ScaleTo(1f, OutlineGrowTime).SetEase(Ease.OutBack).SetDelay(OutlineDelay).OnStart(() => onComplete?.Invoke());
    }

    public void ShowPreviewImmediate(Action? onComplete)
    {
        if (_outline != null)
        {
            _outline.Transform.LocalScale = Vector3.One;
            _outline.GameObject.SetActive(true);
        }
        onComplete?.Invoke();
    }

    public void EnableIndicator() => _outline?.EnableIndicator();

    /// <summary>Takes the item: it glides onto the slot at a set speed, full size and upright, then sparkles and shows its decor.</summary>
    public virtual void PlaceItem(BubbleDragAndDropBaseItem item)
    {
        Collider.Enabled = false;
        item.SwitchOnItem(BubbleDragAndDropBaseItem.PullOutTime);
        var t = item.Transform;
        t.SetParent(Transform, worldPositionStays: true);
        var to = new Vector3(0f, 0f, t.LocalPosition.Z);
        float duration = Vector3.Distance(t.LocalPosition, to) / PlaceSpeed;
        t.ScaleTo(1f, duration).SetEase(Ease.InQuad);
        t.LocalRotateTo(Vector3.Zero, duration).SetEase(Ease.InQuad);
        t.LocalMoveTo(to, duration).SetEase(Ease.InQuad).OnComplete(() =>
        {
            if (RightPlaceFX != null)
            {
                RightPlaceFX.Stop();
                var at = Transform.Position;
                RightPlaceFX.Transform.Position = new Vector3(at.X + item.RightPlaceFxOffset.X, at.Y + item.RightPlaceFxOffset.Y, at.Z - FxInFront);
                RightPlaceFX.Play();
            }
            _outline?.GameObject.SetActive(false);
            t.LocalPosition = t.LocalPosition with { Z = 0f };
            item.SwitchOnDecor();
            _onItemPlaced?.Invoke();
        });
    }
}
