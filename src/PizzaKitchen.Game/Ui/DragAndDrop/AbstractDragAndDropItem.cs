using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.DragAndDrop;

/// <summary>
/// An item dropped on typed targets: at the release it stops being draggable and looks for a target
/// under it that accepts its id; one that does takes the item over (<see cref="OnTargetPlace"/>),
/// otherwise the item flies home in <see cref="FlyHomeTime"/> and can be grabbed again after that.
/// </summary>
public abstract class AbstractDragAndDropItem<T, U> : AbstractDragItem where U : AbstractDragAndDropTarget<T>
{
    public const float FlyHomeTime = 0.5f;

    /// <summary>The id targets are asked about.</summary>
    protected virtual T Id => default!;

    /// <summary>A miss: the place for the subclass's sound.</summary>
    protected virtual void SoundWrongPlace() { }

    /// <summary>Flies home, draggable again once there.</summary>
    protected virtual void GoToOriginPos()
    {
        GoToOriginPosStart();
        Transform.LocalMoveTo(GetOriginPos(), FlyHomeTime).OnComplete(() =>
        {
            DragEnabled = true;
            GoToOriginPosEnd();
        });
    }

    /// <summary>The local position of home.</summary>
    protected virtual Vector3 GetOriginPos() => Vector3.Zero;

    /// <summary>Whether a target under the item took it.</summary>
    protected virtual bool FindTarget()
    {
        var target = DropCast.Find<T, U>(World, GetCastPoint(), Id);
        if (target == null) return false;
        OnTargetPlace(target);
        return true;
    }

    /// <summary>Where the drop test starts; the object's world position.</summary>
    protected virtual Vector3 GetCastPoint() => Transform.Position;

    /// <summary>A target accepted the item; the subclass takes it over (it stays undraggable).</summary>
    protected abstract void OnTargetPlace(U target);

    /// <summary>The flight home begins.</summary>
    protected virtual void GoToOriginPosStart() { }

    /// <summary>The flight home ended; the item is draggable again.</summary>
    protected virtual void GoToOriginPosEnd() { }

    /// <summary>Nothing: the drop is decided at the release.</summary>
    protected override void StartDrag() { }

    /// <summary>Stops dragging, then places the item or sends it home.</summary>
    protected override void EndDrag()
    {
        DragEnabled = false;
        if (FindTarget()) return;
        GoToOriginPos();
        SoundWrongPlace();
    }
}
