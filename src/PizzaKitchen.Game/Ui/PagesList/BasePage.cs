using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Ui.PagesList;

/// <summary>A page of a <see cref="PagesList"/>: it slides between local positions.</summary>
public class BasePage : Component
{
    private Tween? _move;

    /// <summary>Deactivates the page until its turn comes.</summary>
    public virtual void Init() => GameObject.SetActive(false);

    /// <summary>Puts the page at a local position at once.</summary>
    public virtual void SetPosition(Vector3 position) => Transform.LocalPosition = position;

    /// <summary>Activates the page and slides it to a local position.</summary>
    public virtual void Show(Vector3 position, float moveTime, Ease ease, Action? callback = null)
    {
        GameObject.SetActive(true);
        Move(position, moveTime, ease, callback);
    }

    /// <summary>Slides the page away; it stays active.</summary>
    public virtual void Hide(Vector3 position, float moveTime, Ease ease, Action? callback = null) => Move(position, moveTime, ease, callback);

    /// <summary>Tweens the local position; the callback runs when the tween completes.</summary>
    public virtual void Move(Vector3 position, float moveTime, Ease ease, Action? callback = null)
    {
        _move?.Kill();
        _move = Transform.LocalMoveTo(position, moveTime).SetEase(ease).OnComplete(() =>
        {
            _move = null;
            callback?.Invoke();
        });
    }
}
