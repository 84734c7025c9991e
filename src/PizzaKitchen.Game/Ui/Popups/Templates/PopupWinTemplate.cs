using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Game.Ui.Popups.Templates;

/// <summary>
/// The win window: a frame with a big star in the middle that grows in, a ring of small stars
/// behind the title that swings, stars in the corners that grow and spin, sparkles behind the title,
/// the OK button and the close button that grows in after its delay.
/// </summary>
public static class PopupWinTemplate
{
    public const string TitleKey = "Popup.Win.Title";
    public const string BodyKey = "Popup.Win.Body";
    public const string OkButtonName = "OkButton";
    public const string CloseButtonName = "CloseButton";

    private static readonly Vector2 FrameSize = new(10.4f, 7.4f);
    private static readonly Vector3 TitlePosition = new(0f, 2.75f, -0.3f);
    private static readonly Vector2 TitleRect = new(8f, 1.4f);
    private const float TitleFontSize = 96f;
    private const int TitleRingStars = 10;
    private const float TitleRingRadius = 1.9f;
    private const float TitleRingStarSize = 0.5f;
    private static readonly Vector3 BigStarPosition = new(0f, 0.55f, -0.2f);
    private const float BigStarSize = 2.4f;
    private static readonly Vector3 BodyPosition = new(0f, -1.25f, -0.2f);
    private static readonly Vector2 BodyRect = new(8.4f, 1f);
    private static readonly Vector3 OkPosition = new(0f, -2.65f, -0.3f);
    private const float OkSize = 1.7f;
    private static readonly Vector3 ClosePosition = new(4.75f, 3.25f, -0.4f);
    private static readonly (Vector3 Position, float Size, float Turn)[] CornerStars =
    [
        (new(-5.1f, 3.3f, -0.1f), 1.2f, 40f), (new(5.3f, -3.2f, -0.1f), 1.1f, -40f),
        (new(-5.3f, -3.1f, -0.1f), 0.9f, 30f), (new(-3.9f, 3.9f, -0.1f), 0.6f, -30f),
    ];
    private static readonly Color SparkleStart = new(1f, 0.92f, 0.4f);
    private static readonly Color SparkleEnd = new(1f, 0.6f, 0.2f, 0f);

    public static readonly Template Template = new("PopupWin", root =>
    {
        var popup = root.AddComponent<PopupWin>();
        var window = root.AddChild("Window");
        popup._window = window.Transform;
        popup._isShowSound = true;
        popup._isHideSound = true;
        PopupParts.Frame(window, Vector3.Zero, FrameSize);

        var ring = window.AddChild("TitleMask", TitlePosition + new Vector3(0f, 0f, 0.1f));
        for (int i = 0; i < TitleRingStars; i++)
        {
            float angle = MathF.Tau * i / TitleRingStars;
            var at = new Vector3(MathF.Cos(angle) * TitleRingRadius * 2f, MathF.Sin(angle) * TitleRingRadius * 0.45f, 0f);
            PopupParts.Picture(ring, "RingStar", SpriteNames.Ui.Star, at, TitleRingStarSize);
        }
        popup._titleMask = ring.Transform;
        popup._titleAppearFx = Sparkles(window);
        PopupParts.Text(window, "Title", TitleKey, TitlePosition, TitleRect, TitleFontSize, PopupParts.TitleColor);

        var bigStar = PopupParts.Picture(window, "TitleDecor", SpriteNames.Ui.Star, BigStarPosition, BigStarSize).Transform;
        bigStar.LocalScale = Vector3.Zero;
        popup._titleDecor = bigStar;
        PopupParts.Text(window, "Body", BodyKey, BodyPosition, BodyRect, PopupParts.BodyFontSize, PopupParts.TextColor);

        foreach (var (position, size, turn) in CornerStars)
        {
            var star = PopupParts.Picture(window, "DecorStar", SpriteNames.Ui.Star, position, size).Transform;
            popup._decor.Add(new PopupWin.DecorElement(star, star.LocalScale.X, turn));
            star.LocalScale = Vector3.Zero;
        }

        PopupParts.Button<PopupCloseButton>(window, OkButtonName, SpriteNames.Ui.ButtonOk, OkPosition, OkSize);
        var close = PopupParts.Button<PopupCloseButton>(window, CloseButtonName, SpriteNames.Ui.ButtonClose, ClosePosition, PopupParts.CloseButtonSize);
        popup._closeButton = close.Transform;
    });

    private static ParticleEmitter Sparkles(GameObject window)
    {
        var fx = window.AddChild("TitleAppearFx", TitlePosition + new Vector3(0f, 0f, 0.05f)).AddComponent<ParticleEmitter>();
        fx.PlayOnAwake = false;
        fx.Looping = true;
        fx.EmissionRate = 60f;
        fx.MinLifetime = 0.6f;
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
        fx.SimulationSpace = SimulationSpace.Local;
        return fx;
    }
}
