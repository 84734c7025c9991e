using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// A container that pours: it moves over the bowl, opens its lid when it has one, tilts and pours
/// (its content shows as the ingredient's layer while its own content empties), turns back,
/// closes and is thrown off. With a lid it calls back <c>SpillTime</c> + 3 s after the start, without
/// one <c>SpillTime</c> + 1.5 s.
/// </summary>
public sealed class SpillingIngridient : Component
{
    public const float CapTime = 0.5f;
    public const float TiltTime = 0.5f;
    public const float SoundFadeTime = 0.5f;
    public const float ThrowTime = 1f;

    private static readonly WaitSeconds WaitCap = Wait.Seconds(CapTime);
    private static readonly WaitSeconds WaitTilt = Wait.Seconds(TiltTime);
    private static readonly WaitSeconds WaitSoundFade = Wait.Seconds(SoundFadeTime);

    [Inject] private SoundManager _soundManager = null!;

    // Scene data.
    /// <summary>Where the container pours, from the drop target.</summary>
    public Vector3 SpillingPositionLocalOffset { get; internal set; }
    internal IngridientLayer? SelfLayer;
    /// <summary>The part that tilts, and its tilted local rotation.</summary>
    internal Transform Root = null!;
    internal Vector3 InclinationAngle;
    public Transform? Cap { get; internal set; }
    internal SpriteRenderer? CapSprite;
    internal bool CapToAlpha;
    internal float CapLocalOffsetY = 1f;
    /// <summary>Seconds of pouring.</summary>
    internal float SpillTime = 1f;
    internal ParticleEmitter? SpillingFx;
    internal float DelayStartAnimation = 0.5f;
    internal string SpillingSfxKey = "";
    internal string OpenCapSfxKey = "";
    internal string CloseCapSfxKey = "";

    public IEnumerator Spill(CookingToolSet cookingToolSet, IngridientId ingridientId, Action completeCallBack)
    {
        Transform.KillTweens();
        Transform.SetParent(null);
        var target = cookingToolSet.DragTarget.Position;
        Transform.LocalRotateTo(Vector3.Zero, DelayStartAnimation);
        Transform.MoveTo(target + SpillingPositionLocalOffset, DelayStartAnimation);
        Transform.Position = Transform.Position with { Z = target.Z + SpillingPositionLocalOffset.Z };
        yield return Wait.Seconds(DelayStartAnimation);

        if (Cap != null)
        {
            Play(OpenCapSfxKey);
            Cap.LocalMoveY(CapLocalOffsetY, CapTime);
            if (CapToAlpha && CapSprite != null) CapSprite.FadeTo(0f, CapTime);
            yield return WaitCap;
        }
        Root.LocalRotateTo(InclinationAngle, TiltTime);
        yield return WaitTilt;

        if (SpillingSfxKey.Length > 0) _soundManager.PlaySfx(SpillingSfxKey, isLoop: true);
        SpillingFx?.Play();
        cookingToolSet.IngridientLayers?.ShowLayer(ingridientId, SpillTime);
        SelfLayer?.Hide(SpillTime);
        yield return Wait.Seconds(SpillTime);

        SpillingFx?.Stop();
        if (SpillingSfxKey.Length > 0) _soundManager.StopSound(SoundKeyType.key, SpillingSfxKey, SoundFadeTime);
        yield return WaitSoundFade;

        Root.LocalRotateTo(Vector3.Zero, TiltTime);
        if (Cap != null)
        {
            yield return WaitTilt;
            Play(CloseCapSfxKey);
            Cap.LocalMoveY(0f, CapTime);
            if (CapToAlpha && CapSprite != null) CapSprite.FadeTo(1f, CapTime);
            yield return WaitCap;
        }

        completeCallBack();
        Transform.SetParent(cookingToolSet.ThrowedOffWp);
        _soundManager.PlaySfx(CommonSoundKeyConsts.ThrowSfxKey);
        Transform.LocalMoveTo(Vector3.Zero, ThrowTime).SetEase(Ease.InBack).OnComplete(() => GameObject.SetActive(false));
    }

    private void Play(string key)
    {
        if (key.Length > 0) _soundManager.PlaySfx(key);
    }
}
