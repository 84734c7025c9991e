using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Engine.Ui;

namespace PizzaKitchen.Game.Ui.DragAndDrop;

/// <summary>
/// A stand-alone drag-and-drop item on the touch item of its object: it moves itself under the
/// finger (keeping the grab offset, brought <see cref="ZOffsetOnStartDrag"/> nearer the camera and
/// drawn over the scene, <see cref="HeldDepth"/>), and at the release, back at that depth, tells a
/// click (let go near home) from a drop, which casts for a target.
/// </summary>
public abstract class AbstractDragAndClickItem<T, U> : Component where U : AbstractDragAndDropTarget<T>
{
    public const float FlyHomeTime = 0.5f;
    /// <summary>A release nearer home than this (local x, y) is a click.</summary>
    public const float ClickRadius = 0.5f;
    public const float CastLength = 500f;

    private TouchItem? _touchItem;
    private BoxCollider? _collider;
    private bool _originTaken;
    private Vector3 _originPos;
    private bool _dragEnabled = true;
    private bool _dragInProgress;
    private float _draggedLocalZ;

    /// <summary>Units towards the camera while dragged (scene data).</summary>
    public float ZOffsetOnStartDrag { get; set; } = 10f;

    /// <summary>World offset from the finger to the object, kept while dragging.</summary>
    public Vector3 Offset { get; set; }

    public BoxCollider? Collider => _collider ??= GetComponent<BoxCollider>();
    public bool DragEnabled { get => _dragEnabled; set => _dragEnabled = value; }
    public bool DragInProgress => _dragInProgress;

    /// <summary>The id targets are asked about.</summary>
    protected virtual T Id => default!;

    /// <summary>The target a click places the item on; none by default.</summary>
    protected virtual U? Target => null;

    /// <summary>The local position the object had when it first became active.</summary>
    public virtual Vector3 OriginPos => _originPos;

    /// <summary>A target accepted the item.</summary>
    protected virtual void OnTargetPlace(U target) { }

    /// <summary>No target accepted the item; by default it flies home.</summary>
    protected virtual void OnTargetPlaceFailed() => GoToOriginPos();

    /// <summary>The flight home begins.</summary>
    protected virtual void GoToOriginPosStart() { }

    /// <summary>The flight home ended; by default the home depth comes back unless a new drag began.</summary>
    protected virtual void GoToOriginPosEnd()
    {
        if (!_dragInProgress) Transform.LocalPosition = Transform.LocalPosition with { Z = OriginPos.Z };
    }

    /// <summary>A drag began; by default the object comes nearer the camera.</summary>
    protected virtual void OnStartDrag() => Transform.LocalPosition = Transform.LocalPosition with { Z = _originPos.Z - ZOffsetOnStartDrag };

    /// <summary>A drag ended, before the click or drop is decided.</summary>
    protected virtual void OnEndDrag() { }

    /// <summary>A release near home: placed on <see cref="Target"/> when it accepts the item, else a failed place; then home while draggable.</summary>
    protected virtual void OnClick()
    {
        if (Target is { } target && target.GameObject.ActiveInHierarchy)
        {
            if (target.Compare(Id))
            {
                OnTargetPlace(target);
                return;
            }
            OnTargetPlaceFailed();
        }
        if (DragEnabled) GoToOriginPos();
    }

    /// <summary>The finger's world point at the object's depth, plus the grab offset.</summary>
    protected virtual Vector3 CalculateNewPos()
    {
        var camera = World.Rendering.ScreenCameraFor(GameObject.Layer);
        if (camera == null || _touchItem == null) return Transform.Position;
        var depth = Transform.Position.Z - camera.Transform.Position.Z;
        return camera.ScreenToWorldPoint(new Vector3(_touchItem.TouchPosition, depth)) + Offset;
    }

    /// <summary>Flies home in x and y, keeping the current depth.</summary>
    protected virtual void GoToOriginPos()
    {
        GoToOriginPosStart();
        var local = Transform.LocalPosition;
        Transform.LocalMoveTo(new Vector3(OriginPos.X, OriginPos.Y, local.Z), FlyHomeTime).OnComplete(GoToOriginPosEnd);
    }

    /// <summary>The layers the drop cast looks at: the first only by default.</summary>
    protected virtual int GetLayerMask() => 1;

    /// <summary>Where the drop cast starts; the world position by default.</summary>
    protected virtual Vector3 GetCastPoint() => Transform.Position;

    /// <summary>Takes home at the first activation; an override keeps calling the base.</summary>
    protected override void Awake()
    {
        _touchItem = GetComponent<TouchItem>();
        if (_originTaken) return;
        _originPos = Transform.LocalPosition;
        _originTaken = true;
    }

    /// <summary>Listens to the touch item; an override keeps calling the base.</summary>
    protected override void OnEnable()
    {
        if (_touchItem == null) return;
        _touchItem.OnDown += Press;
        _touchItem.OnRelease += Release;
    }

    /// <summary>Stops listening, and drops a drag in progress without a drop; an override keeps calling the base.</summary>
    protected override void OnDisable()
    {
        if (_touchItem != null)
        {
            _touchItem.OnDown -= Press;
            _touchItem.OnRelease -= Release;
        }
        if (_dragInProgress) HeldDepth.Restore(Transform, _draggedLocalZ);
        _dragInProgress = false;
    }

    /// <summary>Follows the finger after every update, so the object stands under it in the same tick.</summary>
    protected override void LateUpdate()
    {
        if (_dragInProgress) Transform.Position = CalculateNewPos();
    }

    /// <summary>Releases the object as if the finger had been lifted, when a drag is in progress.</summary>
    public void InterruptDrag()
    {
        if (_dragInProgress) Release();
    }

    private void Press()
    {
        if (!_dragEnabled)
        {
            World.Log.Info("drag restricted");
            return;
        }
        OnStartDrag();
        _draggedLocalZ = HeldDepth.Lift(Transform);
        _dragInProgress = true;
        Offset = Vector3.Zero;
        Offset = Transform.Position - CalculateNewPos();
    }

    private void Release()
    {
        if (!_dragEnabled || !_dragInProgress) return;
        _dragInProgress = false;
        HeldDepth.Restore(Transform, _draggedLocalZ);
        OnEndDrag();
        var local = Transform.LocalPosition;
        if (Vector2.Distance(new Vector2(local.X, local.Y), new Vector2(OriginPos.X, OriginPos.Y)) < ClickRadius)
        {
            OnClick();
            return;
        }
        var target = DropCast.Find<T, U>(World, GetCastPoint(), Id, CastLength, GetLayerMask());
        if (target != null) OnTargetPlace(target);
        else OnTargetPlaceFailed();
    }
}
