using System.Numerics;
using System.Runtime.CompilerServices;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Localization;

namespace PizzaKitchen.Game.Ui.Popups.Templates;

/// <summary>The pieces every popup template is made of: frames, pictures, localized texts and round buttons.</summary>
public static class PopupParts
{
    public static readonly Color TextColor = PanelLook.TextColor;
    public static readonly Color TitleColor = PanelLook.TitleColor;
    public const float TitleFontSize = PanelLook.TitleFontSize;
    public const float BodyFontSize = PanelLook.BodyFontSize;
    public const float CaptionFontSize = PanelLook.CaptionFontSize;
    public const float ButtonSize = 1.5f;
    public const float CloseButtonSize = 1.25f;
    public const float DigitFontSize = PanelLook.DigitFontSize;
    private const float FieldInset = 0.25f;
    private const float HintAlpha = 0.45f;
    /// <summary>A warm cream behind the fullscreen screens.</summary>
    public static readonly Color ScreenColor = new(1f, 0.93f, 0.8f, 0.97f);
    private static readonly Vector2 ScreenSize = new(80f, 40f);

    private static readonly ConditionalWeakTable<World, Sprite> Pixels = new();

    /// <summary>One white unit square per world, tinted for sheets and dimming.</summary>
    public static Sprite WhitePixel(World world) => Pixels.GetValue(world, w =>
        new Sprite("PopupPixel", w.Rendering.CreateTexture(1, 1, [255, 255, 255, 255], "PopupPixel"), pixelsPerUnit: 1f));

    public static SpriteRenderer Picture(GameObject parent, string name, string sprite, Vector3 position, float size)
    {
        var go = parent.AddChild(name, position);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = go.World.Rendering.LoadSprite(sprite);
        var own = renderer.Sprite.Size;
        float scale = own.Y > 0f ? size / own.Y : 1f;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return renderer;
    }

    /// <summary>The root of a window popup: its component, the moving window with its frame, the show and hide sounds.</summary>
    public static (T Popup, GameObject Window) Window<T>(GameObject root, Vector2 frameSize) where T : PopupScreenWindow, new()
    {
        var popup = root.AddComponent<T>();
        var window = root.AddChild("Window");
        popup.Window = window.Transform;
        popup.IsShowSound = true;
        popup.IsHideSound = true;
        Frame(window, Vector3.Zero, frameSize);
        return (popup, window);
    }

    /// <summary>A 9-sliced panel of a set size (the window frame, a list's background).</summary>
    public static SpriteRenderer Sliced(GameObject parent, string name, string sprite, float border, Vector3 position, Vector2 size)
    {
        var go = parent.AddChild(name, position);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = go.World.Rendering.LoadSprite(sprite).WithBorder(border, border, border, border);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        return renderer;
    }

    public static SpriteRenderer Frame(GameObject parent, Vector3 position, Vector2 size) =>
        Sliced(parent, "Frame", SpriteNames.Ui.PopupFrame, SpriteNames.Ui.PopupFrameBorder, position, size);

    /// <summary>A wrapped, centred label that shows the text of a localization key.</summary>
    public static TextLabel Text(GameObject parent, string name, string key, Vector3 position, Vector2 rect, float fontSize, Color color)
    {
        var label = parent.AddChild(name, position).AddCenteredLabel("", fontSize, rect, color);
        label.WordWrap = true;
        label.AutoSize = true;
        label.MinFontSize = Math.Min(fontSize, CaptionFontSize);
        label.MaxFontSize = fontSize;
        label.AddLocalization(key);
        return label;
    }

    /// <summary>A full-screen sheet behind a fullscreen popup, faded as its background.</summary>
    public static UniversalSprite Screen(GameObject parent, Color color)
    {
        var go = parent.AddChild("Screen", new Vector3(0f, 0f, 5f));
        go.Transform.LocalScale = new Vector3(ScreenSize, 1f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = WhitePixel(go.World);
        renderer.Color = color;
        var sprite = go.AddComponent<RendererUniversalSprite>();
        sprite.SpriteRenderer = renderer;
        return sprite;
    }

    /// <summary>A round picture button: the picture, a circle to touch, the press squeeze and the button component.</summary>
    public static T Button<T>(GameObject parent, string name, string sprite, Vector3 position, float size = ButtonSize) where T : AbstractButton, new()
    {
        var go = parent.AddChild(name, position);
        go.AddComponent<CircleCollider>().Radius = size * 0.5f;
        go.AddComponent<TouchItem>();
        go.AddComponent<PressScaleItem>();
        Picture(go, "Face", sprite, Vector3.Zero, size);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// A round digit button (the parental gate's, the age pad's): the round face with the digit on it,
    /// and a green face with the digit for its picked look, hidden at first.
    /// </summary>
    public static (T Button, GameObject Face, GameObject PickedFace) DigitButton<T>(GameObject parent, string name, int digit, Vector3 position, float size)
        where T : AbstractButton, new()
    {
        var go = parent.AddChild(name, position);
        go.AddComponent<CircleCollider>().Radius = size * 0.5f;
        go.AddComponent<TouchItem>();
        go.AddComponent<PressScaleItem>();
        var face = Picture(go, "Face", SpriteNames.Ui.ButtonRound, Vector3.Zero, size).GameObject;
        var picked = Picture(go, "FacePicked", SpriteNames.Ui.ButtonRoundPicked, Vector3.Zero, size);
        picked.GameObject.SetActive(false);
        var label = go.AddChild("Label", new Vector3(0f, 0.04f, -0.1f)).AddCenteredLabel(digit.ToString(System.Globalization.CultureInfo.InvariantCulture),
            DigitFontSize, new Vector2(size, size) * 0.8f, Color.White);
        label.Font = go.World.Rendering.LoadFont(FontNames.Rounded);
        return (go.AddComponent<T>(), face, picked.GameObject);
    }

    /// <summary>
    /// A text field on a plate: touching it takes the focus; the text shows in its label, and the
    /// hint (a localized text) while it is empty.
    /// </summary>
    public static T TextField<T>(GameObject parent, string name, Vector3 position, Vector2 size, string hintKey, float fontSize, bool centred)
        where T : TextInput.RichTextInput, new()
    {
        var go = parent.AddChild(name, position);
        go.AddComponent<BoxCollider>().Size = size;
        go.AddComponent<TouchItem>();
        Sliced(go, "Plate", SpriteNames.Ui.Panel, SpriteNames.Ui.PanelBorder, new Vector3(0f, 0f, 0.05f), size);
        var inner = size - new Vector2(FieldInset, FieldInset) * 2f;
        var label = go.AddChild("Label", new Vector3(0f, 0f, -0.1f)).AddCenteredLabel("", fontSize, inner, TextColor);
        label.Font = go.World.Rendering.LoadFont(FontNames.Rounded);
        label.WordWrap = !centred;
        if (!centred)
        {
            label.HorizontalAlignment = HorizontalAlignment.Left;
            label.VerticalAlignment = VerticalAlignment.Top;
        }
        var hint = Text(go, "Hint", hintKey, new Vector3(0f, 0f, -0.1f), inner, fontSize, TextColor.WithAlpha(HintAlpha));
        var field = go.AddComponent<T>();
        field.InputField = label;
        field.EmptyDisplayText = hint.GameObject;
        return field;
    }

    /// <summary>A button with a picture for each state of a switch (on shown, off hidden at first).</summary>
    public static (T Button, GameObject On, GameObject Off) Switch<T>(GameObject parent, string name, string on, string off, Vector3 position)
        where T : AbstractButton, new()
    {
        var button = Button<T>(parent, name, on, position);
        var onFace = button.Transform.Children[0].GameObject;
        var offFace = Picture(button.GameObject, "FaceOff", off, Vector3.Zero, ButtonSize).GameObject;
        offFace.SetActive(false);
        return (button, onFace, offFace);
    }
}
