using System.Collections;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>
/// The one step of a dough ingredient: once the dropped ingredient has glided onto the bowl it lifts
/// over the rim (to the tool set's gameplay point), tips and pours, its layer (or, for eggs, each egg's layer in turn) shows in the bowl, and the emptied
/// pack shrinks away.
/// </summary>
public sealed class DoughPourGameplay : BaseCookingGameplay
{
    public const float LiftTime = 0.3f;
    public const float TiltTime = 0.35f;
    public const float LayerShowTime = 0.6f;
    public const float BetweenLayers = 0.3f;
    public const float ShrinkTime = 0.3f;

    private static readonly WaitSeconds WaitGlide = Wait.Seconds(DragInstallBehaviour.InstallTime);
    private static readonly WaitSeconds WaitLift = Wait.Seconds(LiftTime);
    private static readonly WaitSeconds WaitTilt = Wait.Seconds(TiltTime);
    private static readonly WaitSeconds WaitLayer = Wait.Seconds(BetweenLayers);
    private static readonly WaitSeconds WaitShown = Wait.Seconds(LayerShowTime);

    // Scene data.
    /// <summary>The pack that pours (the ingredient's picture).</summary>
    internal Transform _item = null!;
    /// <summary>Degrees the pack tips while pouring (negative tips it to the right).</summary>
    internal float _tiltAngle = -110f;
    /// <summary>How many layers the ingredient puts in: one, or one per egg.</summary>
    internal int _layerShows = 1;

    /// <summary>Starts the voice, then the pour.</summary>
    public override void StartGameplay()
    {
        base.StartGameplay();
        StartCoroutine(PourYield());
    }

    private IEnumerator PourYield()
    {
        yield return WaitGlide;
        _item.MoveTo(Toolset.GameplayWp.Position, LiftTime).SetEase(Ease.OutQuad);
        yield return WaitLift;
        _item.LocalRotateTo(new System.Numerics.Vector3(0f, 0f, _tiltAngle), TiltTime).SetEase(Ease.OutBack);
        yield return WaitTilt;
        for (int i = 0; i < _layerShows; i++)
        {
            if (i > 0) yield return WaitLayer;
            Toolset.IngridientLayers?.ShowLayer(IngridientId, LayerShowTime);
        }
        yield return WaitShown;
        yield return _item.ScaleTo(0f, ShrinkTime).SetEase(Ease.InBack).WaitForCompletion();
        _item.GameObject.SetActive(false);
        CompleteGameplay();
    }
}
