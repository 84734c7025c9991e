using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The chopping knife: it comes in above the cut, strikes down and up in steps along the ingredient,
/// and leaves for its resting place. Its shadow lies on the board, a sibling that moves with it.
/// </summary>
public class HarvestKnife : Component
{
    public const float RestTurn = -30f;
    /// <summary>The knife comes in this near the camera, above everything on the board.</summary>
    public const float ComingZ = -10f;

    // Scene data.
    internal Transform HidePositionWp = null!;
    internal SpriteRenderer KnifeShadow = null!;

    private Vector3 _shadowOffset;

    /// <summary>Measures the shadow's offset, then rests put away with no shadow.</summary>
    protected override void Awake()
    {
        _shadowOffset = KnifeShadow.Transform.Position - Transform.Position;
        Transform.Position = HidePositionWp.Position;
        KnifeShadow.Color = KnifeShadow.Color.WithAlpha(0f);
    }

    /// <summary>Comes in over <paramref name="time"/> to strike at <paramref name="chopGlobalPosition"/>, turning upright.</summary>
    public void PreChop(float time, Vector3 chopGlobalPosition)
    {
        GameObject.SetActive(true);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, RestTurn);
        Transform.LocalRotateTo(Vector3.Zero, time).SetEase(Ease.OutBack).SetDelay(time * 0.25f);
        KnifeShadow.FadeTo(1f, time);
        KnifeShadow.Transform.Position = chopGlobalPosition + _shadowOffset;
        Transform.MoveTo(new Vector3(chopGlobalPosition.X, chopGlobalPosition.Y, ComingZ), time).SetEase(Ease.OutBack)
            .OnComplete(() => Transform.Position = chopGlobalPosition);
    }

    /// <summary>One chop: down by the offset's y, up again after the delay, then a step along x with the shadow.</summary>
    public void Chop(Vector3 chopOffset, float chopTime, float chopDelay, float offsetTime) =>
        StartCoroutine(ChopYield(chopOffset, chopTime, chopDelay, offsetTime));

    private IEnumerator ChopYield(Vector3 chopOffset, float chopTime, float chopDelay, float offsetTime)
    {
        Transform.MoveByY(-chopOffset.Y, chopTime / 2f).SetEase(Ease.InCubic);
        yield return Wait.Seconds(chopTime / 2f + chopDelay);
        Transform.MoveByY(chopOffset.Y, chopTime / 2f);
        yield return Wait.Seconds(chopTime / 2f);
        Transform.MoveByX(chopOffset.X, offsetTime);
        KnifeShadow.Transform.MoveByX(chopOffset.X, offsetTime);
    }

    /// <summary>Leaves for the resting place over <paramref name="time"/> and is put away there.</summary>
    public void Hide(float time)
    {
        KnifeShadow.FadeTo(0f, time / 2f);
        Transform.MoveTo(HidePositionWp.Position, time).OnComplete(() => GameObject.SetActive(false));
        Transform.LocalRotateTo(new Vector3(0f, 0f, RestTurn), time / 2f);
    }
}
