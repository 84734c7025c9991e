using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

/// <summary>
/// The cutting board: its container tilts to pour what lies on it into a bowl, bumps when the knife
/// strikes, and dips away and back; the shadow follows each move. Times in seconds.
/// </summary>
public class HarvestBoard : Component
{
    public const float InclineShadowScale = 0.6f, InclineShadowAlpha = 0.15f;
    public const float PunchHeight = 0.15f;
    public const int PunchVibrato = 2;
    public const float PunchShadowScale = 1.05f, PunchShadowAlpha = 0.3f;
    public const float HiddenY = -25f, SlideTime = 2f, ShadowFadeTime = 0.1f;

    // Scene data.
    public Transform IngridientPositionWp { get; internal set; } = null!;
    internal Transform IncinationPoint = null!;
    public Transform BoardContainer { get; internal set; } = null!;
    public Transform BowlWp { get; internal set; } = null!;
    public Transform BreakingBowlWp { get; internal set; } = null!;
    internal SpriteRenderer ShadowSprite = null!;

    /// <summary>Tilts to the pouring pose; the shadow shrinks and pales.</summary>
    public void DoIncline(float time)
    {
        BoardContainer.MoveTo(IncinationPoint.Position, time);
        BoardContainer.RotateTo(IncinationPoint.EulerAngles, time, RotateMode.Shortest);
        ShadowSprite.Transform.ScaleTo(InclineShadowScale, time);
        ShadowSprite.FadeTo(InclineShadowAlpha, time).SetEase(Ease.OutExpo);
    }

    /// <summary>Back to rest from the pouring pose.</summary>
    public void DoBack(float time)
    {
        BoardContainer.LocalMoveTo(Vector3.Zero, time);
        BoardContainer.LocalRotateTo(Vector3.Zero, time);
        ShadowSprite.Transform.ScaleTo(1f, time);
        ShadowSprite.FadeTo(1f, time).SetEase(Ease.InSine);
    }

    /// <summary>A knife strike's bump: the board jumps a little and its shadow flickers, ending at rest.</summary>
    public void Punch(float time)
    {
        BoardContainer.PunchPosition(new Vector3(0f, PunchHeight, 0f), time, PunchVibrato, 1f);
        var shadow = ShadowSprite;
        shadow.Transform.ScaleTo(PunchShadowScale, time / 2f);
        shadow.FadeTo(PunchShadowAlpha, time / 2f).SetEase(Ease.OutExpo).OnComplete(() =>
        {
            shadow.Transform.ScaleTo(1f, time / 2f);
            shadow.FadeTo(1f, time / 2f).SetEase(Ease.InSine);
        });
    }

    /// <summary>The board dips out of sight.</summary>
    public void Hide()
    {
        ShadowSprite.FadeTo(0f, ShadowFadeTime);
        BoardContainer.LocalMoveY(HiddenY, SlideTime);
    }

    /// <summary>The board comes back up; its shadow shows once it is there.</summary>
    public void Show() =>
        BoardContainer.LocalMoveY(0f, SlideTime).OnComplete(() => ShadowSprite.FadeTo(1f, ShadowFadeTime));
}
