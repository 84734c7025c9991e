using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Games.ShapeColoring;

/// <summary>
/// One figure to colour. Its picture shows, tinted, through the canvas mask over the figure's
/// rectangle; the covered share of that rectangle (what lies outside the figure's imprint counts as
/// covered from the start) is tested every <see cref="CheckCompleteRate"/> seconds and at the end of
/// every stroke begun on it. At the goal the effect plays, <see cref="OnPreComplete"/> is raised and,
/// after the effect's delay, <see cref="OnComplete"/>.
/// </summary>
public sealed class Shape : Component
{
    public const float HideTime = 0.4f;
    public const float CompleteFxZ = -20f;

    public event Action OnPreComplete = delegate { };
    public event Action OnComplete = delegate { };

    // Scene data.
    internal SpriteRenderer ImprintSprite = null!;
    /// <summary>The figure's outline in world units: texels of the rectangle outside it need no colour.</summary>
    internal IMaskShape? ImprintShape;
    internal SpriteRenderer? OutlineSprite;
    /// <summary>Shows the figure's picture through the canvas mask, tinted.</summary>
    internal SpriteRenderer FigurePlane = null!;
    internal BoxCollider BoxCollider = null!;
    /// <summary>The completion effect's template; a copy of it plays.</summary>
    internal ParticleEmitter? CompleteFx;

    private PaintingCanvas _paintingCanvas = null!;
    private int _region = -1;
    private Color _color;
    private bool _completed;

    public float WinFillingPercent { get; set; } = 0.99f;
    public float CheckCompleteRate { get; set; } = 1f;
    public float CompleteFxDelay { get; set; }
    public float ColliderScaleKoef { get; set; } = 1.1f;
    public PaintingCanvas PaintingCanvas { get => _paintingCanvas; set => _paintingCanvas = value; }

    /// <summary>Coverage of the figure at the last test.</summary>
    public double FillingPersent { get; private set; }

    /// <summary>Prepares the figure with its tint and starts testing.</summary>
    public void Init(Color color)
    {
        _color = color;
        _completed = false;
        _paintingCanvas.OnEndInput += CheckComplete;
        var mask = _paintingCanvas.Mask ?? throw new InvalidOperationException("The painting canvas is initialised before its figures.");

        // The imprint's one render: what lies outside the figure is taken as coloured.
        var bounds = ImprintSprite.WorldBounds;
        if (ImprintShape != null) mask.Fill(ImprintShape, outside: true);
        ImprintSprite.GameObject.SetActive(false);
        _region = mask.RegisterRegion(bounds);

        var texels = mask.TexelsOf(bounds);
        FigurePlane.Color = color;
        FigurePlane.MaskTexture = mask.Texture;
        FigurePlane.MaskSource = new Rect(texels.X, texels.Y, texels.Width, texels.Height);
        var size = FigurePlane.Sprite?.Size ?? Vector2.One;
        FigurePlane.Transform.LocalScale = new Vector3(bounds.Width / size.X, bounds.Height / size.Y, 1f);
        BoxCollider.Size = bounds.Size * ColliderScaleKoef;

        if (CheckCompleteRate > 0f) InvokeRepeating(nameof(CheckComplete), CheckCompleteRate, CheckCompleteRate);
    }

    /// <summary>One coverage test; a figure whose rectangle holds no texels never passes.</summary>
    public bool IsComplete()
    {
        var mask = _paintingCanvas.Mask;
        if (mask == null || _region < 0 || mask.RegionTexelCount(_region) == 0) return false;
        FillingPersent = mask.RegionCoverage(_region);
        return FillingPersent >= WinFillingPercent;
    }

    public void CheckComplete()
    {
        if (_completed || !IsComplete()) return;
        _completed = true;
        CancelInvoke(nameof(CheckComplete));
        _paintingCanvas.OnEndInput -= CheckComplete;
        if (CompleteFx != null) PlayCompleteFx(CompleteFx);
        OnPreComplete();
        if (CompleteFxDelay <= 0f) Complete();
        else Invoke(nameof(Complete), CompleteFxDelay);
    }

    public void Complete() => OnComplete();

    // The effect is a template: a copy of it plays under the figure, so the template stays as it was.
    private void PlayCompleteFx(ParticleEmitter template)
    {
        var copy = World.Instantiate(ObjectCloner.AsTemplate(template.GameObject), Transform);
        copy.Transform.LocalPosition = new Vector3(0f, 0f, CompleteFxZ);
        copy.SetActive(true);
        ObjectCloner.CounterpartIn(copy, template).Play();
        Invoke(() => copy.SetActive(false), CompleteFxDelay);
    }

    /// <summary>Fades the tint and the outline out.</summary>
    public void Hide()
    {
        FigurePlane.ColorTo(_color.WithAlpha(0f), HideTime);
        OutlineSprite?.SetAlpha(0f, HideTime);
    }
}
