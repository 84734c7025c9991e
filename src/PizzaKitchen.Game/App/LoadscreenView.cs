using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.App;

/// <summary>
/// The look of the load screen: one alpha over all its renderers (so the whole panel fades as one)
/// and the figures that move while it is up. Animations run on unscaled time and stop while hidden.
/// </summary>
public sealed class LoadscreenView : Component
{
    /// <summary>Set by the template: every renderer that fades, the spinning pizza, the bouncing dots.</summary>
    internal readonly List<Renderer> Renderers = new();
    internal Transform? Spinner;
    internal readonly List<Transform> Dots = new();

    private readonly List<Color> _baseColors = new();
    private readonly List<Tween> _loops = new();
    private Tween? _fade;
    private float _alpha = 1f;

    public const float SpinSecondsPerTurn = 1.6f;
    public const float DotJumpHeight = 0.35f;
    public const float DotJumpSeconds = 0.32f;
    public const float DotStagger = 0.14f;

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = Mathf.Clamp01(value);
            for (int i = 0; i < Renderers.Count && i < _baseColors.Count; i++)
                Renderers[i].Color = _baseColors[i].WithAlpha(_baseColors[i].A * _alpha);
        }
    }

    public bool IsFading => _fade is { IsActive: true, IsComplete: false };

    protected override void Awake()
    {
        foreach (var r in Renderers) _baseColors.Add(r.Color);
        Alpha = 0f;
    }

    /// <summary>Fades the whole screen to an alpha; a time of 0 sets it at once and returns null.</summary>
    public Tween? FadeTo(float alpha, float seconds)
    {
        _fade?.Kill();
        _fade = null;
        if (seconds <= 0f)
        {
            Alpha = alpha;
            return null;
        }
        _fade = World.Tweens.To(() => Alpha, v => Alpha = v, alpha, seconds)
            .SetEase(alpha > _alpha ? Ease.OutQuad : Ease.InQuad).SetUpdate(true).SetTarget(this);
        return _fade;
    }

    protected override void OnEnable()
    {
        if (Spinner != null)
        {
            Spinner.LocalEulerAngles = Vector3.Zero;
            _loops.Add(Spinner.LocalRotateBy(new Vector3(0f, 0f, -360f), SpinSecondsPerTurn)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetUpdate(true));
        }
        for (int i = 0; i < Dots.Count; i++)
        {
            var dot = Dots[i];
            dot.LocalPosition = dot.LocalPosition with { Y = 0f };
            _loops.Add(dot.LocalMoveY(DotJumpHeight, DotJumpSeconds).SetEase(Ease.OutQuad)
                .SetLoops(-1, LoopType.Yoyo).SetDelay(i * DotStagger).SetUpdate(true));
        }
    }

    protected override void OnDisable()
    {
        foreach (var t in _loops) t.Kill();
        _loops.Clear();
    }
}
