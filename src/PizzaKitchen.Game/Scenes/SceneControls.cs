using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Scenes;

/// <summary>
/// The controls of the placeholder scenes, made one way: a touchable object (box collider, touch
/// item, press scale) whose picture sits on a child that breathes, and localized labels.
/// </summary>
public static class SceneControls
{
    public static readonly Color TextColor = new(0.45f, 0.16f, 0.08f);
    public static readonly Color ButtonTextColor = Color.White;
    public const float BreatheScale = 1.04f;
    public const float BreatheTime = 0.9f;
    public static readonly Vector2 CornerButtonSize = new(1.25f, 1.25f);
    /// <summary>A text button's label fills this share of the button, so it never touches the edge.</summary>
    public const float ButtonLabelShare = 0.9f;
    /// <summary>Labels sit this far in front of the picture they are written on.</summary>
    public static readonly Vector3 LabelLift = new(0f, 0f, -0.1f);

    /// <summary>A wide button: a sliced square with a localized label on it.</summary>
    public static T TextButton<T>(GameObject parent, string name, Vector3 at, Vector2 size, string key, float fontSize) where T : AbstractButton, new()
    {
        var button = Touchable<T>(parent, name, at, size, out var body);
        var picture = body.AddPicture("Picture", SpriteNames.Ui.ButtonSquare, size);
        picture.Sprite = parent.World.Rendering.LoadSprite(SpriteNames.Ui.ButtonSquare)
            .WithBorder(SpriteNames.Ui.ButtonSquareBorder, SpriteNames.Ui.ButtonSquareBorder, SpriteNames.Ui.ButtonSquareBorder, SpriteNames.Ui.ButtonSquareBorder);
        picture.Size = size;
        Label(body.AddChild("Label", LabelLift), key, fontSize, size * ButtonLabelShare, ButtonTextColor);
        return button;
    }

    /// <summary>A round corner button showing one picture.</summary>
    public static T IconButton<T>(GameObject parent, string name, Vector3 at, string sprite) where T : AbstractButton, new()
    {
        var button = Touchable<T>(parent, name, at, CornerButtonSize, out var body);
        body.AddPicture("Picture", sprite, CornerButtonSize);
        return button;
    }

    /// <summary>The music switch: the "on" picture while music plays, the "off" one while it is muted.</summary>
    public static SwitchSoundGroupButton MusicSwitch(GameObject parent, string name, Vector3 at)
    {
        var go = parent.AddChild(name, at);
        go.AddComponent<BoxCollider>().Size = CornerButtonSize;
        go.AddComponent<TouchItem>();
        go.AddComponent<PressScaleItem>();
        var body = Breathing(go);
        var on = body.AddPicture("On", SpriteNames.Ui.SoundOn, CornerButtonSize);
        var off = body.AddPicture("Off", SpriteNames.Ui.SoundOff, CornerButtonSize);
        var button = go.AddComponent<SwitchSoundGroupButton>();
        button.Groups.Add(SoundGroup.Music);
        button.ActivatedSprite.Add(on.GameObject);
        button.DeactivatedSprite.Add(off.GameObject);
        return button;
    }

    /// <summary>A centred label showing the text of a key.</summary>
    public static LocalizationLabel Label(GameObject go, string key, float fontSize, Vector2 rect, Color color)
    {
        var label = go.AddCenteredLabel("", fontSize, rect, color);
        label.Font = go.World.Rendering.LoadFont(FontNames.Rounded);
        return label.AddLocalization(key);
    }

    /// <summary>A centred label with a text of its own (numbers).</summary>
    public static TextLabel PlainLabel(GameObject go, string text, float fontSize, Vector2 rect, Color color)
    {
        var label = go.AddCenteredLabel(text, fontSize, rect, color);
        label.Font = go.World.Rendering.LoadFont(FontNames.Rounded);
        return label;
    }

    /// <summary>A child that breathes slowly, so a resting control is never frozen.</summary>
    public static GameObject Breathing(GameObject go)
    {
        var body = go.AddChild("Body");
        var pulse = body.AddComponent<PulseObject>();
        pulse.FinishScale = BreatheScale;
        pulse.PulseTime = BreatheTime;
        return body;
    }

    private static T Touchable<T>(GameObject parent, string name, Vector3 at, Vector2 size, out GameObject body) where T : AbstractButton, new()
    {
        var go = parent.AddChild(name, at);
        go.AddComponent<BoxCollider>().Size = size;
        go.AddComponent<TouchItem>();
        go.AddComponent<PressScaleItem>();
        body = Breathing(go);
        return go.AddComponent<T>();
    }
}
