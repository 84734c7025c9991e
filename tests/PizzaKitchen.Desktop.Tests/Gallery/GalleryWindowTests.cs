using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Gallery;

/// <summary>
/// The gallery drawn in the real window from the resources the build ships, one page at a time,
/// with a screenshot of each page in artifacts/gallery/ (a person looks at those).
/// </summary>
[Collection(WindowCollection.Name)]
public class GalleryWindowTests(WindowFixture window, ITestOutputHelper output)
{
    [WindowFact]
    public void Every_sprite_is_drawn_from_its_file_and_none_is_the_placeholder()
    {
        var names = GameplaySprites.All;
        int pages = GalleryScene.PageCount(names.Count);
        var drawnNames = new List<string>();
        window.Run(w =>
        {
            for (int page = 0; page < pages; page++)
            {
                using var s = new GallerySession(w, names, page);
                s.Step(3);
                s.AssertNoErrors();
                var expected = GalleryScene.Page(names, page);

                // What the backend was asked to draw: one quad per sprite, none of them the checker.
                var drawn = new Dictionary<string, Sprite>(StringComparer.Ordinal);
                foreach (var pass in s.World.Rendering.DrawList.Passes)
                foreach (var command in s.World.Rendering.DrawList.CommandsOf(pass))
                    if (command.Renderer is SpriteRenderer { Sprite: { } sprite } r) drawn[r.GameObject.Name] = sprite;
                Assert.Equal(expected.Order(StringComparer.Ordinal), drawn.Keys.Order(StringComparer.Ordinal));
                var placeholders = drawn.Where(d => d.Value.IsPlaceholder).Select(d => d.Key).ToList();
                Assert.True(placeholders.Count == 0, "placeholders: " + string.Join(", ", placeholders));
                drawnNames.AddRange(drawn.Keys);

                // And each cell really shows something other than the background.
                var frame = s.ReadFrame();
                for (int i = 0; i < expected.Count; i++)
                {
                    var centre = s.WindowPointOf(GalleryScene.PictureCentre(i));
                    int half = (int)(s.WindowPointOf(GalleryScene.PictureCentre(i) + new System.Numerics.Vector3(GalleryScene.PictureBox.X / 2, 0, 0)).X - centre.X);
                    int x0 = (int)centre.X - half, y0 = (int)centre.Y - half;
                    int area = 4 * half * half;
                    int ink = area - frame.Count(x0, y0, x0 + 2 * half, y0 + 2 * half, GalleryScene.Background, tolerance: 12);
                    // A thin picture (a cut mark, a guide line) fills only its share of the cell.
                    var size = drawn[expected[i]].Size;
                    float share = MathF.Min(1f, MathF.Min(size.X, size.Y) / MathF.Max(size.X, size.Y) * 2f);
                    Assert.True(ink > area * share / 50, $"{expected[i]}: only {ink} of {area} pixels differ from the background");
                }

                var font = s.Find("Label " + expected[0]).GetComponent<Engine.Text.TextLabel>()!.EffectiveFont;
                Assert.EndsWith(FontNames.Rounded + ".ttf", font.FilePath);

                var shot = GalleryShots.PathFor(page);
                Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
                output.WriteLine($"Gallery page {page + 1} of {pages}: {shot}");
            }
        });
        Assert.Equal(names.Order(StringComparer.Ordinal), drawnNames.Order(StringComparer.Ordinal));
    }
}

/// <summary>Where gallery screenshots go: artifacts/gallery/ in the repository (else a temporary folder).</summary>
public static class GalleryShots
{
    public static string Folder => Artifacts.Folder("gallery");

    public static string PathFor(int page) => Path.Combine(Folder, $"gallery-page-{page + 1}.png");
}

/// <summary>One gallery page in the real window, reading the resources copied next to the tests.</summary>
public sealed class GallerySession : WindowSession
{
    public GallerySession(RaylibWindow window, IReadOnlyList<string> names, int page)
        : base(window, ShippedResources)
    {
        UseTheGameFont();
        GalleryScene.Register(World, names, page);
        World.Scenes.LoadScene(GalleryScene.Name);
    }
}
