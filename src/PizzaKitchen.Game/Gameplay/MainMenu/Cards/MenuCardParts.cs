using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Carousel;
using PizzaKitchen.Game.Ui.Popups.Templates;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Cards;

/// <summary>
/// What both card kinds are made of, in the carousel's own units (the row is 15.5 apart): a
/// rounded frame, the preview point, the name below, the play badge and its glow, and the play
/// button covering the whole card.
/// </summary>
public static class MenuCardParts
{
    public static readonly Vector2 CardSize = new(11f, 13f);
    /// <summary>Pizza pictures are centred on their point; characters stand on theirs.</summary>
    public static readonly Vector3 PicturePreviewPosition = new(0f, 1.1f, -0.5f);
    public static readonly Vector3 StandingPreviewPosition = new(0f, -2.7f, -0.5f);
    /// <summary>Characters and pizza pictures are about 2.5 units tall; the card shows them three times that.</summary>
    public const float PreviewScale = 2.9f;
    public static readonly Vector3 NamePosition = new(0f, -4.7f, -0.6f);
    public static readonly Vector2 NameRect = new(10.2f, 2.2f);
    public const float NameFontSize = 150f;
    public const float NameMinFontSize = 90f;
    public static readonly Color NameColor = new(0.45f, 0.16f, 0.08f);
    /// <summary>Far enough inside the card that its touch area (the whole card) reaches 60 virtual pixels round the badge, focused too.</summary>
    public static readonly Vector3 BadgePosition = new(3.5f, 4.4f, -0.8f);
    public const float BadgeSize = 2.8f;
    public static readonly Vector3 GlowPosition = new(0f, 1.1f, -0.2f);
    public const float GlowSize = 9.5f;

    public sealed record Parts(GameObject Root, Transform PreviewPoint, TextLabel Name, GameObject Badge, GameObject Glow, SpriteRenderer Dimmer);

    public static Parts Build(GameObject card, BaseForm form, Vector3 previewPosition)
    {
        var root = card.AddChild("Root");
        var frame = root.AddChild("Frame").AddComponent<SpriteRenderer>();
        frame.Sprite = card.World.Rendering.LoadSprite(SpriteNames.Menu.CardFrame)
            .WithBorder(SpriteNames.Menu.CardFrameBorder, SpriteNames.Menu.CardFrameBorder, SpriteNames.Menu.CardFrameBorder, SpriteNames.Menu.CardFrameBorder);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = CardSize;

        var glow = PopupParts.Picture(root, "Glow", SpriteNames.Menu.BadgeOutline, GlowPosition, GlowSize).GameObject;
        var preview = root.AddChild("Preview", previewPosition).Transform;
        preview.LocalScale = new Vector3(PreviewScale, PreviewScale, 1f);
        var dimmer = PopupParts.Picture(root, "BlackCircle", SpriteNames.Menu.BadgeOutline, GlowPosition + new Vector3(0f, 0f, -1f), GlowSize);
        dimmer.Color = Color.Black.WithAlpha(0.4f);
        dimmer.GameObject.SetActive(false);

        var name = root.AddChild("Name", NamePosition).AddCenteredLabel("", NameFontSize, NameRect, NameColor);
        name.AutoSize = true;
        name.MinFontSize = NameMinFontSize;
        name.MaxFontSize = NameFontSize;
        var badge = PopupParts.Picture(root, "Badge", SpriteNames.Ui.ButtonPlay, BadgePosition, BadgeSize).GameObject;

        var button = card.AddChild("Play", new Vector3(0f, 0f, -2f));
        button.AddComponent<BoxCollider>().Size = CardSize;
        button.AddComponent<TouchItem>();
        form.ButtonPlay = button.AddComponent<AbstractExtendedButton>();
        form.ButtonPlay.TouchSound = false;
        form.Root = root.Transform;
        form.PreviewWp = preview;
        return new Parts(root, preview, name, badge, glow, dimmer);
    }

    /// <summary>Sparkles of the reveal: a burst of small stars, off until played.</summary>
    public static ParticleEmitter Sparkles(GameObject parent, string name, Vector3 position, int count, Color color)
    {
        var emitter = parent.AddChild(name, position).AddComponent<ParticleEmitter>();
        emitter.SetOneShotBurst(count, duration: 1f);
        emitter.MinSpeed = 1.5f;
        emitter.MaxSpeed = 3.5f;
        emitter.Spread = 360f;
        emitter.MinLifetime = 0.6f;
        emitter.MaxLifetime = 1.1f;
        emitter.StartSize = 0.35f;
        emitter.EndSize = 0.05f;
        emitter.StartColor = color;
        emitter.EndColor = color.WithAlpha(0f);
        emitter.Sprite = parent.World.Rendering.LoadSprite(SpriteNames.Ui.Star);
        return emitter;
    }
}
