/*
 * Builds the win popup's object tree in code and wires it to its PopupWin component. The
 * template's callback receives a root, adds the component and a Window child, then hangs the
 * frame, texts, stars, buttons and promo icon under that child. Parts that change while the popup
 * is open are handed over as references or recorded sizes, so this code sets only their starting
 * state. The sparkle emitter comes from a helper that leaves it stopped.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Vorn.Crosspromo.Icon;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Ui.Popups.Templates;

/// <summary>
/// The win window: the title over a big star that grows in, a wheel of small stars round it that
/// swings, sparkles bursting from it, stars on the corners that grow and spin, the OK button and the
/// close button that grows in after its delay.
/// </summary>
public static class PopupWinTemplate
{
    public const string TitleKey = "Popup.Win.Title";
    public const string BodyKey = "Popup.Win.Body";
    public const string OkButtonName = "OkButton";
    public const string CloseButtonName = "CloseButton";

    private static readonly Vector2 FrameSize = new(10.4f, 8f);
    private static readonly Vector3 TitlePosition = new(0f, 3.0f, -0.3f);
    private static readonly Vector2 TitleRect = new(8f, 1.4f);
    private const float TitleFontSize = 96f;
    private const int TitleRingStars = 9;
    /// <summary>
    /// Smaller than the title ring's distance to the frame edge: the wheel's centre is at y 0.45,
    /// so its star centres reach at most y 2.2, below the title's centre at 3.0.
    /// </summary>
    private const float TitleRingRadius = 1.75f;
    private const float TitleRingStarSize = 0.45f;
    private static readonly Vector3 BigStarPosition = new(0f, 0.45f, -0.2f);
    /// <summary>Under the 2.56 units the large star is baked at, so it stays sharp; the ring and corner stars are the same star, smaller.</summary>
    private const float BigStarSize = 2.3f;
    private static readonly Vector3 BodyPosition = new(0f, -1.75f, -0.2f);
    private static readonly Vector2 BodyRect = new(8.4f, 1f);
    private static readonly Vector3 OkPosition = new(0f, -3.0f, -0.3f);
    private const float OkSize = 1.7f;
    private static readonly Vector3 ClosePosition = new(4.75f, 3.55f, -0.4f);
    /// <summary>The other app's icon, beside the OK button and clear of it.</summary>
    private static readonly Vector3 IconPosition = new(3.5f, -2.85f, -0.3f);
    private const float IconScale = 1.5f;
    /// <summary>
    /// Size sets the built scale; Turn goes unchanged to the popup, and its sign differs between
    /// stars so they do not all turn one way.
    /// </summary>
    private static readonly (Vector3 Position, float Size, float Turn)[] CornerStars =
    [
        (new(-5.1f, 3.6f, -0.1f), 1.2f, 40f), (new(5.3f, -3.5f, -0.1f), 1.1f, -40f),
        (new(-5.3f, -3.4f, -0.1f), 0.9f, 30f), (new(-3.9f, 4.2f, -0.1f), 0.6f, -30f),
    ];
    private static readonly Color SparkleStart = new(1f, 0.92f, 0.4f);
    /// <summary>
    /// The fourth value, alpha, is zero, so a sparkle fades out as it turns from yellow to orange.
    /// </summary>
    private static readonly Color SparkleEnd = new(1f, 0.6f, 0.2f, 0f);

    /// <summary>
    /// Static fields initialise in textual order, so keep this below the layout values its callback
    /// reads.
    /// </summary>
    public static readonly Template Template = new("PopupWin", root =>
    {
        var popup = root.AddComponent<PopupWin>();
        var window = root.AddChild("Window");
        popup.Window = window.Transform;
        popup.IsShowSound = true;
        popup.IsHideSound = true;
        PopupParts.Frame(window, Vector3.Zero, FrameSize);

        PopupParts.Text(window, "Title", TitleKey, TitlePosition, TitleRect, TitleFontSize, PopupParts.TitleColor);
        // A wheel of small stars round the big one, which swings as the fanfare plays.
        var ring = window.AddChild("TitleMask", BigStarPosition + new Vector3(0f, 0f, 0.1f));
        for (int i = 0; i < TitleRingStars; i++)
        {
            // Nine even steps of 40 degrees: star 0 sits at (1.75, 0), star 1 at about (1.34,
            // 1.12).
            float angle = MathF.Tau * i / TitleRingStars;
            var at = new Vector3(MathF.Cos(angle) * TitleRingRadius, MathF.Sin(angle) * TitleRingRadius, 0f);
            PopupParts.Picture(ring, "RingStar", SpriteNames.Ui.StarBig, at, TitleRingStarSize);
        }
        // The stars are children of the ring, so turning this one transform swings them together.
        popup.TitleMask = ring.Transform;
        popup.TitleAppearFx = Sparkles(window);

        var bigStar = window.AddChild("TitleDecor", BigStarPosition).Transform;
        PopupParts.Picture(bigStar.GameObject, "BigStar", SpriteNames.Ui.StarBig, Vector3.Zero, BigStarSize);
        // Only the parent is scaled to zero; the picture inside keeps its built size, so a parent
        // scale of 1 shows it in full.
        bigStar.LocalScale = Vector3.Zero;
        popup.TitleDecor = bigStar;
        PopupParts.Text(window, "Body", BodyKey, BodyPosition, BodyRect, PopupParts.BodyFontSize, PopupParts.TextColor);

        foreach (var (position, size, turn) in CornerStars)
        {
            var star = PopupParts.Picture(window, "DecorStar", SpriteNames.Ui.StarBig, position, size).Transform;
            // The full scale must be recorded before the next line zeroes it, or the popup would
            // have no size to grow the star back to.
            popup.Decor.Add(new PopupWin.DecorElement(star, star.LocalScale.X, turn));
            star.LocalScale = Vector3.Zero;
        }

        PopupParts.Button<ButtonDialogResult>(window, OkButtonName, SpriteNames.Ui.ButtonOk, OkPosition, OkSize).DialogResult = DialogResult.Ok;
        var close = PopupParts.Button<ButtonDialogResult>(window, CloseButtonName, SpriteNames.Ui.ButtonClose, ClosePosition, PopupParts.CloseButtonSize);
        // Cancel keeps closing distinct from the OK button's result.
        close.DialogResult = DialogResult.Cancel;
        popup.CloseButton = close.Transform;
        popup.BaseCrosspromoIconButton = CrosspromoIconButtonTemplate.Add<BaseCrosspromoIconButton>(window, IconPosition, CrosspromoIconType.WinPopup, IconScale);
    });

    private static ParticleEmitter Sparkles(GameObject window)
    {
        // Depth -0.15 lies between the ring at -0.1 and the big star at -0.2.
        var fx = window.AddChild("TitleAppearFx", BigStarPosition + new Vector3(0f, 0f, 0.05f)).AddComponent<ParticleEmitter>();
        // Emission waits for an explicit play call through the popup's TitleAppearFx.
        fx.PlayOnAwake = false;
        fx.Looping = true;
        fx.EmissionRate = 60f;
        fx.MinLifetime = 0.6f;
        // At 60 sparkles a second, about 66 at most are alive at once.
        fx.MaxLifetime = 1.1f;
        fx.MinSpeed = 2f;
        fx.MaxSpeed = 4.5f;
        fx.Direction = 90f;
        fx.Spread = 180f;
        fx.Gravity = new Vector2(0f, -3f);
        fx.StartSize = 0.22f;
        fx.EndSize = 0.05f;
        fx.StartColor = SparkleStart;
        fx.EndColor = SparkleEnd;
        // Sparkles already in flight move with the window.
        fx.SimulationSpace = SimulationSpace.Local;
        return fx;
    }
}
