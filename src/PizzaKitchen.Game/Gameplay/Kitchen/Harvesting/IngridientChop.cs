using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>One slice of a chopped ingredient: hidden until cut, then it falls aside to its own pose; its face on the ingredient goes.</summary>
public class IngridientChop : Component
{
    public const float PreChopFaceZ = 0.2f;

    // Scene data.
    internal Vector3 TargetEulerAngle;
    internal Vector3 TargetPosition;
    internal Ease Ease = Ease.OutQuad;
    /// <summary>The slice's face while it is still on the ingredient.</summary>
    internal SpriteRenderer MainChop = null!;

    public void PreChop()
    {
        var face = MainChop.Transform;
        face.LocalPosition = face.LocalPosition with { Z = PreChopFaceZ };
    }

    /// <summary>The slice shows and falls to its pose over <paramref name="time"/>.</summary>
    public void Chop(float time)
    {
        GameObject.SetActive(true);
        Transform.LocalRotateTo(TargetEulerAngle, time, RotateMode.Shortest).SetEase(Ease);
        Transform.LocalMoveTo(TargetPosition, time).SetEase(Ease);
    }

    public void HideMainChop() => MainChop.GameObject.SetActive(false);

    public void Init() => GameObject.SetActive(false);
}
