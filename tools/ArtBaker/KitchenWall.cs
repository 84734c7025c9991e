using static PizzaKitchen.Tools.ArtBaker.Art;

namespace PizzaKitchen.Tools.ArtBaker;

/// <summary>
/// The kitchen picture: the wall and counter of kitchen.svg with the things on its shelves. Places
/// are pixels of the 960x540 picture; a thing stands with its bottom on the shelf's top.
/// </summary>
public static class KitchenWall
{
    public const int Width = 960, Height = 540;
    /// <summary>Tops of the long shelf in the middle and of the short one on the right (kitchen.svg).</summary>
    private const float HighShelfY = 150f, RightShelfY = 248f;
    /// <summary>The window sill's top (kitchen.svg): the plant stands near its left end, inside the 16:9 view.</summary>
    private const float WindowSillLeft = 104f, WindowSillY = 313f;

    private readonly record struct JarLook(string Content, string Line, string Lid, string LidLine, string Label);

    private static readonly JarLook Tomatoes = new("#e4503c", "#8e2a1e", "#ffd36a", "#b98319", "tomato");
    private static readonly JarLook Jam = new("#d8336b", "#8a1c44", "#f7f1e6", "#b49a7a", "strawberry");
    private static readonly JarLook Olives = new("#7fae3c", "#4b6e1e", "#e4503c", "#8e2a1e", "olive");
    private static readonly JarLook Honey = new("#f6b13a", "#a86a12", "#8ccbe8", "#3f86ad", "honeybee");

    public static Layer[] Layers() =>
    [
        Own("kitchen"),
        Standing("flour-tin", 304f, HighShelfY, 80f, 120f / 160f),
        .. Jar(Tomatoes, 370f, HighShelfY, 74f),
        .. Jar(Jam, 435f, HighShelfY, 64f),
        .. Jar(Olives, 492f, HighShelfY, 76f),
        Standing("plate-stack", 558f, HighShelfY, 100f, 180f / 110f, byWidth: true),
        Standing("cooking-pot", 664f, RightShelfY, 110f, 200f / 150f, byWidth: true),
        .. Jar(Honey, 790f, RightShelfY, 62f),
        Emoji("potted-plant", Px(WindowSillLeft, WindowSillY - 60f, 56f, 60f)),
    ];

    /// <summary>A jar with its label's picture; <paramref name="height"/> in pixels, the jar 4:5.</summary>
    private static Layer[] Jar(JarLook look, float left, float bottom, float height)
    {
        float width = height * 120f / 150f;
        var jar = Own("shelf-jar", Px(left, bottom - height, width, height),
            ("CONTENT", look.Content), ("LINE", look.Line), ("LID", look.Lid), ("LIDLINE", look.LidLine));
        // The label is the middle of the jar's lower part (shelf-jar.svg: 60,100 of 120x150).
        float icon = height * 0.34f;
        var label = Emoji(look.Label, Px(left + width / 2f - icon / 2f, bottom - height / 3f - icon / 2f, icon, icon));
        return [jar, label];
    }

    /// <summary>One of our drawings standing on a shelf: sized by height, or by width when <paramref name="byWidth"/>.</summary>
    private static Layer Standing(string svg, float left, float bottom, float size, float aspect, bool byWidth = false)
    {
        float w = byWidth ? size : size * aspect, h = byWidth ? size / aspect : size;
        return Own(svg, Px(left, bottom - h, w, h));
    }

    private static Box Px(float x, float y, float w, float h) => new(x / Width, y / Height, w / Width, h / Height);
}
