using System.Numerics;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;

namespace PizzaKitchen.Game.Ui.PagesList;

/// <summary>The next button of a sliding page: one click turns the list on, then the button goes deaf.</summary>
public class NextPageButton : AbstractButton
{
    public const float ShowTime = 0.6f;

    /// <summary>Scene data.</summary>
    public PagesList PagesList { get; set; } = null!;

    /// <summary>Turns the list to its next page and switches the collider off.</summary>
    protected override void ButtonAction()
    {
        PagesList.GoToNextPage();
        SetColliderState(false);
    }

    /// <summary>Hides the button at once (scale 0).</summary>
    public virtual void Hide() => Transform.LocalScale = Vector3.Zero;

    /// <summary>Grows the button in after a delay, then runs the callback.</summary>
    public virtual void Show(float delay, Action? callback)
    {
        Transform.ScaleTo(Vector3.One, ShowTime).SetEase(Ease.OutBack).SetDelay(delay).OnComplete(() => callback?.Invoke());
    }
}
