using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Cooking;

/// <summary>
/// A container that pours: it moves over the bowl, opens its lid when it has one, tilts and pours
/// (its content shows as the ingredient's layer while its own content empties), turns back,
/// closes and is thrown off. With a lid it calls back <c>_time</c> + 3 s after the start, without
/// one <c>_time</c> + 1.5 s.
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
    internal Vector3 _spillingPositionLocalOffset;
    internal IngridientLayer? _selfLayer;
    /// <summary>The part that tilts, and its tilted local rotation.</summary>
    internal Transform _root = null!;
    internal Vector3 _inclinationAngle;
    internal Transform? _cap;
    internal SpriteRenderer? _capSprite;
    internal bool _capToAlpha;
    internal float _capLocalOffsetY = 1f;
    /// <summary>Seconds of pouring.</summary>
    internal float _time = 1f;
    internal ParticleEmitter? _spillingFx;
    internal float _delayStartAnimation = 0.5f;
    internal string _spillingSfxKey = "";
    internal string _openCapSfxKey = "";
    internal string _closeCapSfxKey = "";

    /// <summary>Where the container pours, from the drop target.</summary>
    public Vector3 SpillingPositionLocalOffset => _spillingPositionLocalOffset;
    public Transform? Cap => _cap;

    public IEnumerator Spill(CookingToolSet cookingToolSet, IngridientId ingridientId, Action completeCallBack)
    {
        Transform.KillTweens();
        Transform.SetParent(null);
        var target = cookingToolSet.DragTarget.Position;
        Transform.LocalRotateTo(Vector3.Zero, _delayStartAnimation);
        Transform.MoveTo(target + _spillingPositionLocalOffset, _delayStartAnimation);
        Transform.Position = Transform.Position with { Z = target.Z + _spillingPositionLocalOffset.Z };
        yield return Wait.Seconds(_delayStartAnimation);

        if (_cap != null)
        {
            Play(_openCapSfxKey);
            _cap.LocalMoveY(_capLocalOffsetY, CapTime);
            if (_capToAlpha && _capSprite != null) _capSprite.FadeTo(0f, CapTime);
            yield return WaitCap;
        }
        _root.LocalRotateTo(_inclinationAngle, TiltTime);
        yield return WaitTilt;

        if (_spillingSfxKey.Length > 0) _soundManager.PlaySfx(_spillingSfxKey, isLoop: true);
        _spillingFx?.Play();
        cookingToolSet.IngridientLayers?.ShowLayer(ingridientId, _time);
        _selfLayer?.Hide(_time);
        yield return Wait.Seconds(_time);

        _spillingFx?.Stop();
        if (_spillingSfxKey.Length > 0) _soundManager.StopSound(SoundKeyType.key, _spillingSfxKey, SoundFadeTime);
        yield return WaitSoundFade;

        _root.LocalRotateTo(Vector3.Zero, TiltTime);
        if (_cap != null)
        {
            yield return WaitTilt;
            Play(_closeCapSfxKey);
            _cap.LocalMoveY(0f, CapTime);
            if (_capToAlpha && _capSprite != null) _capSprite.FadeTo(1f, CapTime);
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
