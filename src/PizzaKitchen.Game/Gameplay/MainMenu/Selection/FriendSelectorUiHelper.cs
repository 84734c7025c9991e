using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Selection;

/// <summary>Grows the friend page's own elements in when the page opens.</summary>
public class FriendSelectorUiHelper : Component
{
    public const float ShowTime = 0.25f;

    // Scene data.
    public List<Transform> ShowElements { get; } = new();
    public List<Transform> HideElements { get; } = new();
    /// <summary>Kept for the page's layout; nothing switches it.</summary>
    public SpriteRenderer? BlackScreen { get; set; }

    protected override void OnEnable()
    {
        foreach (var element in ShowElements.Concat(HideElements))
            element.ScaleTo(1f, ShowTime).SetEase(Ease.OutBack);
    }
}
