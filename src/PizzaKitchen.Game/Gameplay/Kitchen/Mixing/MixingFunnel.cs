using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Mixing;

/// <summary>
/// The mix in the bowl: coloured layers that spin, fast while stirred and slowly at rest, and blend
/// from their starting colours toward the target colour as the stirring time runs down. The time
/// only runs while stirring; when it is used up the layers fade and the spin stops, then the
/// completion callback runs. The half callback runs once, the first time more than half is used.
/// Under a popup the spin and the colours hold, but a running time tween goes on.
/// </summary>
public sealed class MixingFunnel : Component
{
    public const float MixingRotationVelocity = 200f;
    public const float IdleRotationVelocity = 3f;
    public const string MixingSfxKey = "s_Gameplay.SauceCooking.StirLiquidSpoon";
    public const float WarmUpTime = 0.25f;
    public const float SpinUpTime = 0.5f;
    public const float SpinDownTime = 1.5f;
    public const float StopFadeTime = 1.5f;
    public const float SoundFadeTime = 1f;

    [Inject] private SoundManager _soundManager = null!;
    [Inject] private PopupManager _popupManager = null!;

    /// <summary>The layers of the mix; layer i takes colour i of the set (scene data).</summary>
    public List<SpriteRenderer> Sprites { get; } = new();
    /// <summary>Spun about the view axis (scene data).</summary>
    internal Transform RotationRoot = null!;
    /// <summary>1 turns clockwise as the player sees it.</summary>
    internal int DirectionRotationRooot = 1;

    private readonly List<Color> _targetColors = new();
    private Color _targetColor;
    private float _mixingMaxTime;
    private float _currentTime;
    private bool _inited;
    private float _rotationVelocity;
    private Tween? _rotationVelocityTween;
    private Tween? _timeTween;
    private Action? _completeCallback;
    private Action? _50persentTimeRemainingCallback;
    private bool _50PersntCallbackPushed;

    /// <summary>The colour the mix blends toward, and the layers' starting colours, as given to <see cref="Init"/>.</summary>
    public Color TargetColor => _targetColor;
    public IReadOnlyList<Color> TargetColors => _targetColors;
    /// <summary>Degrees per second the mix turns now.</summary>
    public float RotationVelocity => _rotationVelocity;
    /// <summary>Stirring seconds still needed.</summary>
    public float CurrentTime => _currentTime;
    public float MixingMaxTime => _mixingMaxTime;
    /// <summary>Ready to be stirred (after the warm-up, until the mix stops).</summary>
    public bool IsInited => _inited;
    /// <summary>The stirring time is running down.</summary>
    public bool IsTimeRunning => _timeTween is { IsActive: true };

    /// <summary>Starts the mix: the layers take the set's colours, invisible, and after a short warm-up it can be stirred.</summary>
    public void Init(IReadOnlyList<Color> colors, Color targetColor, float mixingMaxTime, Action? onCompleteCallback, Action? halfPersentTimeRemainingCallback)
    {
        GameObject.SetActive(true);
        _targetColors.Clear();
        _targetColors.AddRange(colors);
        _targetColor = targetColor;
        _completeCallback = onCompleteCallback;
        _50persentTimeRemainingCallback = halfPersentTimeRemainingCallback;
        _mixingMaxTime = _currentTime = mixingMaxTime;
        for (int i = 0; i < Sprites.Count; i++)
            Sprites[i].Color = ColorOf(i).WithAlpha(0f);
        _rotationVelocityTween?.Kill();
        _rotationVelocityTween = TweenVelocity(IdleRotationVelocity, WarmUpTime).SetEase(Ease.InCubic).OnComplete(() => _inited = true);
    }

    /// <summary>The spoon moves: the stirring sound loops, the mix spins up and the remaining time runs down.</summary>
    public void StartMixing()
    {
        if (!_inited) return;
        _soundManager.StopSound(SoundKeyType.key, MixingSfxKey);
        _soundManager.PlaySfx(MixingSfxKey, isLoop: true);
        _rotationVelocityTween?.Kill();
        _rotationVelocityTween = TweenVelocity(MixingRotationVelocity, SpinUpTime).SetEase(Ease.InCubic);
        _timeTween?.Kill();
        _timeTween = World.Tweens.To(() => _currentTime, v => _currentTime = v, 0f, _currentTime)
            .SetEase(Ease.Linear).SetTarget(this).OnComplete(StopMixing);
    }

    /// <summary>The spoon rests: the sound stops, the spin slows and the remaining time holds.</summary>
    public void PauseMixing()
    {
        if (!_inited) return;
        _soundManager.StopSound(SoundKeyType.key, MixingSfxKey);
        _rotationVelocityTween?.Kill();
        _rotationVelocityTween = TweenVelocity(IdleRotationVelocity, SpinDownTime);
        _timeTween?.Kill();
        _timeTween = null;
    }

    /// <summary>The mix is done: the sound fades, the layers fade out, the spin stops, then the completion callback.</summary>
    public void StopMixing()
    {
        _soundManager.StopSound(SoundKeyType.key, MixingSfxKey, SoundFadeTime);
        _inited = false;
        _timeTween?.Kill();
        _timeTween = null;
        _rotationVelocityTween?.Kill();
        foreach (var sprite in Sprites) sprite.FadeTo(0f, StopFadeTime);
        _rotationVelocityTween = TweenVelocity(0f, StopFadeTime).OnComplete(() => _completeCallback?.Invoke());
    }

    /// <summary>Turns the mix and, while it can be stirred, blends its colours by the share of time used.</summary>
    protected override void Update()
    {
        if (_popupManager.IsAnyPopupsOpened) return;
        var angles = RotationRoot.LocalEulerAngles;
        // A positive turn about the view axis is anticlockwise on screen.
        angles.Z -= _rotationVelocity * Time.DeltaTime * DirectionRotationRooot;
        RotationRoot.LocalEulerAngles = angles;
        if (!_inited) return;
        float progress = _mixingMaxTime > 0f ? 1f - _currentTime / _mixingMaxTime : 1f;
        if (progress > 0.5f && !_50PersntCallbackPushed)
        {
            _50PersntCallbackPushed = true;
            _50persentTimeRemainingCallback?.Invoke();
        }
        float alpha = MathF.Min(progress * 255f * 2f, 255f) / 255f;
        for (int i = 0; i < Sprites.Count; i++)
            Sprites[i].Color = Blend(ColorOf(i), _targetColor, progress, alpha);
    }

    /// <summary>(target − from) × p + from per channel, each truncated to a byte.</summary>
    internal static Color Blend(Color from, Color target, float progress, float alpha) =>
        new(Channel(from.R, target.R, progress), Channel(from.G, target.G, progress), Channel(from.B, target.B, progress), alpha);

    private static float Channel(float from, float target, float progress)
    {
        float a = Color.ToByte(from), b = Color.ToByte(target);
        return (byte)Math.Clamp((b - a) * progress + a, 0f, 255f) / 255f;
    }

    // A layer beyond the set's colours keeps the last one (the set is scene data and may be short).
    private Color ColorOf(int i) => _targetColors.Count == 0 ? _targetColor : _targetColors[Math.Min(i, _targetColors.Count - 1)];

    private Tweener<float> TweenVelocity(float to, float time) =>
        World.Tweens.To(() => _rotationVelocity, v => _rotationVelocity = v, to, time).SetTarget(this);
}
