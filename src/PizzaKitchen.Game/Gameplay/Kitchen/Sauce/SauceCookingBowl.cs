using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Sauce;

/// <summary>The bowl the sauce is poured into: it slides in beside the pan, settles upright and shows the sauce.</summary>
public sealed class SauceCookingBowl : Component
{
    /// <summary>The bowl stops here (world x), under the pan's spout.</summary>
    public const float ShowX = 1.01f;
    public const float MoveTime = 1f;
    public const float ShadowFadeTime = 0.2f;
    public const float TurnDelay = 0.8f;
    public const float TurnTime = 0.2f;
    public const float SauceShowTime = 0.2f;

    // Scene data.
    internal SpriteRenderer ShadowSprite = null!;
    public IngridientLayersHolder BowlLayersHolder { get; internal set; } = null!;

    /// <summary>Starts empty.</summary>
    protected override void Start() => BowlLayersHolder.ShowHideAllLayersMomentary(false);

    public void Show()
    {
        GameObject.SetActive(true);
        Transform.MoveX(ShowX, MoveTime).OnComplete(() => ShadowSprite.SetAlpha(1f, ShadowFadeTime));
        Transform.RotateTo(System.Numerics.Vector3.Zero, TurnTime).SetDelay(TurnDelay);
    }

    public void ShowSauce(IngridientId id) => BowlLayersHolder.ShowLayer(id, SauceShowTime);
}
