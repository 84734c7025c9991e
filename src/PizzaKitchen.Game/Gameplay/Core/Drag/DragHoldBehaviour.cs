using System.Numerics;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.DragAndDrop;

namespace PizzaKitchen.Game.Gameplay.Core.Drag;

/// <summary>
/// Held: the cursor stands under the finger every tick and the item hangs from it. The drag
/// activates (the item glides onto the cursor and grows to the hold size) once the finger moves
/// or stays down long enough; a quick still tap never activates it. From the press to the release
/// the cursor stands at <see cref="HeldDepth"/>, so the item draws over the whole scene; leaving
/// the state puts it back at its own depth.
/// </summary>
public class DragHoldBehaviour : IDragBehaviour
{
    /// <summary>Seconds down before a still press activates the drag.</summary>
    public const float DelayForTryTap = 0.3f;
    /// <summary>Screen pixels the finger must move to activate the drag at once.</summary>
    public const float DragMiniMalDistance = 0.2f;

    private Tween? _moveTween;
    private Tween? _scaleTween;
    private float _compareTimer;
    private float _tapTimer;
    private Vector2 _tapPosition;
    private bool _dragActivated;

    public Vector3 CursorPosition;
    public Vector3 ScreenCursorPosition;

    /// <summary>Seconds the item must stay over a target while held before it installs (with <see cref="DragSettings.InstallFromFlying"/>).</summary>
    public virtual float CompareMaxTime => 0.01f;

    public virtual void UpdateState(DragItem dragItem)
    {
        var settings = dragItem.Settings;
        if (!_dragActivated
            && (Vector2.Distance(dragItem.InputPosition(), _tapPosition) > DragMiniMalDistance || _tapTimer > DelayForTryTap))
        {
            _moveTween = DragItem.Eased(dragItem.Item.LocalMoveTo(Vector3.Zero, settings.TimeIconToHold), settings.EaseToHold);
            _scaleTween = DragItem.Eased(dragItem.Item.ScaleTo(DragItem.ToVector3(settings.HoldSize), settings.TimeIconToHold), settings.EaseToHold);
            _dragActivated = true;
        }

        CalcCursorPosition(dragItem);
        var cursor = dragItem.Cursor;
        dragItem.CursorVelocity = new Vector2(CursorPosition.X, CursorPosition.Y) - DragItem.Flat(cursor.Position);
        cursor.Position = CursorPosition with { Z = HeldDepth.Of(CursorPosition.Z) };
        _tapTimer += dragItem.Time.DeltaTime;

        if (!settings.InstallFromFlying) return;
        if (dragItem.IsCompared())
        {
            _compareTimer -= dragItem.Time.DeltaTime;
            if (_compareTimer <= 0f) dragItem.SetState(DragStateId.Installed);
        }
        else _compareTimer = CompareMaxTime;
    }

    /// <summary>The finger's world point plus the hold offset, at the item root's depth plus the hold depth.</summary>
    protected virtual void CalcCursorPosition(DragItem dragItem)
    {
        var settings = dragItem.Settings;
        var screen = dragItem.InputPosition();
        ScreenCursorPosition = new Vector3(screen, dragItem.Cursor.Position.Z);
        var camera = dragItem.ScreenCamera();
        var world = camera == null ? Vector3.Zero : camera.ScreenToWorldPoint(new Vector3(screen, dragItem.Cursor.Position.Z - camera.Transform.Position.Z));
        CursorPosition = new Vector3(world.X + settings.HoldOffset.X, world.Y + settings.HoldOffset.Y,
            dragItem.Transform.Position.Z + settings.HoldZOffset);
    }

    public virtual void InitState(DragItem dragItem)
    {
        dragItem.IsActiveDrag = true;
        dragItem.Shadow?.SetAlpha(0f, DragIdleBehaviour.ShadowFadeTime);
        RefreshTapTimer();
        _tapPosition = dragItem.InputPosition();
        UpdateState(dragItem);
        // The update may have installed the item already (over a target with install-from-flying).
        if (dragItem.DragState != DragStateId.Hold) return;
        var item = dragItem.Item;
        item.SetParent(dragItem.Cursor, worldPositionStays: true);
        // At the cursor's depth from the first tick: the glide onto the finger moves it in x and y only.
        item.LocalPosition = item.LocalPosition with { Z = 0f };
        dragItem.Getting();
        _dragActivated = false;
    }

    /// <summary>Starts the tap timer over.</summary>
    protected virtual void RefreshTapTimer() => _tapTimer = 0f;

    public virtual void DeInitState(DragItem dragItem)
    {
        var cursor = dragItem.Cursor;
        cursor.Position = cursor.Position with { Z = CursorPosition.Z };
        _moveTween?.Kill();
        _scaleTween?.Kill();
        _moveTween = _scaleTween = null;
    }
}
