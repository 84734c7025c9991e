using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Desktop.Tests.Gallery;

/// <summary>
/// Every sprite of the game by name, each scaled into a cell of a grid with its name under it, in
/// pages of <see cref="PerPage"/>. The camera shows the whole 1920x1080 virtual screen at 100 px a unit.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";
    public const int Columns = 10, Rows = 5, PerPage = Columns * Rows;
    public const float CameraSize = 5.4f;
    public const float CellWidth = 19.2f / Columns, CellHeight = 10.8f / Rows;
    public const float LabelFontSize = 16f;
    /// <summary>The box a sprite is scaled into, above its label.</summary>
    public static readonly Vector2 PictureBox = new(1.6f, 1.45f);
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);
    public static readonly Color Background = new(0.97f, 0.94f, 0.88f);
    public static readonly Color LabelColor = new(0.30f, 0.20f, 0.12f);

    public static int PageCount(int sprites) => (sprites + PerPage - 1) / PerPage;

    public static IReadOnlyList<string> Page(IReadOnlyList<string> names, int page) => names.Skip(page * PerPage).Take(PerPage).ToList();

    /// <summary>Centre of the picture in cell <paramref name="index"/> of a page (world units).</summary>
    public static Vector3 PictureCentre(int index)
    {
        int col = index % Columns, row = index / Columns;
        float x = -9.6f + (col + 0.5f) * CellWidth;
        float y = 5.4f - (row + 0.5f) * CellHeight;
        return new Vector3(x, y + 0.17f, 0f);
    }

    public static Vector3 LabelCentre(int index) => PictureCentre(index) - new Vector3(0f, 0.92f, 0f);

    /// <summary>Registers the scene for one page of <paramref name="names"/>; the object of each sprite is named after it.</summary>
    public static void Register(World world, IReadOnlyList<string> names, int page) =>
        world.Scenes.Register(Name, root => Build(root, Page(names, page)));

    private static void Build(SceneRoot root, IReadOnlyList<string> names)
    {
        var world = root.World;
        var camera = root.Add("Main Camera", CameraPosition);
        camera.Tag = Camera.MainCameraTag;
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        cam.BackgroundColor = Background;

        var font = world.Rendering.LoadFont(FontNames.Rounded);
        for (int i = 0; i < names.Count; i++)
        {
            var sprite = world.Rendering.LoadSprite(names[i]);
            var picture = root.Add(names[i], PictureCentre(i)).AddComponent<SpriteRenderer>();
            picture.Sprite = sprite;
            float k = Math.Min(PictureBox.X / sprite.Size.X, PictureBox.Y / sprite.Size.Y);
            picture.Transform.LocalScale = new Vector3(k, k, 1f);

            var label = root.Add("Label " + names[i], LabelCentre(i)).AddComponent<TextLabel>();
            label.Font = font;
            label.Text = ShortName(names[i]);
            label.FontSize = LabelFontSize;
            label.RectSize = new Vector2(CellWidth - 0.08f, 0.4f);
            label.WordWrap = false;
            label.AutoSize = true;
            label.MinFontSize = 9f;
            label.MaxFontSize = LabelFontSize;
            label.Color = LabelColor;
        }
    }

    /// <summary>The name without its first folder ("Friends/Panda" shows as "Panda"; landscapes keep "Roads/Lake").</summary>
    public static string ShortName(string name)
    {
        int slash = name.IndexOf('/');
        return slash < 0 ? name : name[(slash + 1)..];
    }
}
