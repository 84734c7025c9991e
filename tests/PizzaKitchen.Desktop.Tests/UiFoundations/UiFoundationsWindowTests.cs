using System.Numerics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Text;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.UiFoundations;

/// <summary>
/// The interface foundations drawn in the real window by the composed game, checked by pixel and
/// saved as artifacts/ui/ui-foundations.png for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public class UiFoundationsWindowTests(WindowFixture window, ITestOutputHelper output)
{
    public const string ShotName = "ui-foundations.png";
    private static readonly Color FillGreen = new(0.55f, 0.8f, 0.25f);
    // The star's gold, apart from the orange of the round button under it.
    private static readonly Color StarGold = new(0.88f, 0.74f, 0.22f);

    [WindowFact]
    public void Buttons_bar_radio_group_and_labels_are_drawn_and_saved()
    {
        window.Run(w =>
        {
            using var s = new UiFoundationsSession(w);
            s.Step(10);
            s.AssertNoErrors();
            var frame = s.ReadFrame();
            var bg = UiFoundationsScene.Background;
            // Saved first, so a failing check still leaves the picture to look at.
            var shot = Path.Combine(Artifacts.Folder("ui"), ShotName);
            Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
            output.WriteLine($"UI foundations: {shot}");

            // Every button shows its picture: most of its box differs from the background.
            foreach (var (name, at) in new[]
                     {
                         ("Play", UiFoundationsScene.PlayPosition), ("Sound", UiFoundationsScene.SoundPosition),
                         ("Back", UiFoundationsScene.BackPosition), ("Gear", UiFoundationsScene.GearPosition),
                     })
            {
                var (x0, y0, x1, y1) = Box(s, at, UiFoundationsScene.ButtonSize * 0.6f);
                int area = (x1 - x0) * (y1 - y0);
                int art = area - frame.Count(x0, y0, x1, y1, bg, tolerance: 12);
                Assert.True(art > area * 0.6f, $"{name}: only {art} of {area} pixels are art");
            }

            // The bar is green up to 30 % of its fill and not beyond.
            float fillWidth = UiFoundationsScene.BarFillSize.X;
            int Green(float share)
            {
                var c = s.WindowPointOf(UiFoundationsScene.BarFillStart + new Vector3(fillWidth * share, 0f, 0f));
                return frame.Count((int)c.X - 3, (int)c.Y - 3, (int)c.X + 3, (int)c.Y + 3, FillGreen, tolerance: 60);
            }
            Assert.True(Green(0.15f) > 20, $"green inside the filled part: {Green(0.15f)}");
            Assert.Equal(0, Green(0.5f));
            Assert.Equal(0, Green(0.8f));

            // Only the picked radio button carries its star.
            for (int i = 0; i < UiFoundationsScene.RadioCount; i++)
            {
                var (x0, y0, x1, y1) = Box(s, UiFoundationsScene.RadioCentre(i), UiFoundationsScene.RadioMarkSize * 0.5f);
                int star = frame.Count(x0, y0, x1, y1, StarGold, tolerance: 25);
                if (i == UiFoundationsScene.RadioPicked) Assert.True(star > 30, $"star on the picked button: {star}");
                else Assert.True(star < 5, $"star on button {i}: {star}");
            }

            // The labels print ink in the text colour (or the stairs' colours), each on its own line.
            foreach (var (name, at) in new[]
                     {
                         ("English", UiFoundationsScene.EnglishPosition), ("Russian", UiFoundationsScene.RussianPosition),
                         ("Arabic", UiFoundationsScene.ArabicPosition), ("Bordered", UiFoundationsScene.BorderedPosition),
                     })
            {
                var (x0, y0, x1, y1) = Box(s, at, new Vector2(5f, 0.3f));
                int ink = frame.Count(x0, y0, x1, y1, UiFoundationsScene.TextColor, tolerance: 50);
                Assert.True(ink > 150, $"{name} label ink: {ink}");
            }
            var title = s.Find<TextLabel>("Title");
            Assert.Contains("<voffset=", title.Text, StringComparison.Ordinal);
            // Each colour of the stairs pattern shows in the title.
            var (tx0, ty0, tx1, ty1) = Box(s, UiFoundationsScene.TitlePosition, new Vector2(5f, 1f));
            foreach (var step in UiFoundationsScene.Stairs)
            {
                int ink = frame.Count(tx0, ty0, tx1, ty1, step.Color, tolerance: 30);
                Assert.True(ink > 100, $"title ink in #{step.Color.ToHexRgb()}: {ink}");
            }

            // The framed title carries a star on each side.
            var (bx0, by0, bx1, by1) = Box(s, UiFoundationsScene.BorderedPosition, new Vector2(6f, 0.5f));
            int mid = (bx0 + bx1) / 2;
            int leftStar = frame.Count(bx0, by0, mid, by1, StarGold, tolerance: 30);
            int rightStar = frame.Count(mid, by0, bx1, by1, StarGold, tolerance: 30);
            Assert.True(leftStar > 30 && rightStar > 30, $"border stars: {leftStar} left, {rightStar} right");
            Assert.NotEqual(UiFoundationsScene.ArabicText, s.Find<TextLabel>("Arabic").Text);
            Assert.Equal("Do you want to leave the game?", s.Find<TextLabel>("English").Text);
            Assert.Equal("Ты хочешь выйти из игры?", s.Find<TextLabel>("Russian").Text);
        });
    }

    /// <summary>The window rectangle of a box of world size around a world point.</summary>
    private static (int X0, int Y0, int X1, int Y1) Box(WindowSession s, Vector3 centre, Vector2 size)
    {
        var a = s.WindowPointOf(centre + new Vector3(-size.X / 2f, size.Y / 2f, 0f));
        var b = s.WindowPointOf(centre + new Vector3(size.X / 2f, -size.Y / 2f, 0f));
        return ((int)a.X, (int)a.Y, (int)b.X, (int)b.Y);
    }
}

/// <summary>The foundations scene opened by the game's composition root, reading the resources the build ships.</summary>
public sealed class UiFoundationsSession(RaylibWindow window) : GameSession(window, UiFoundationsScene.Name, registerScenes: UiFoundationsScene.Register)
{

    /// <summary>The component of a type on the first object of that name in the scene.</summary>
    public T Find<T>(string name) where T : class =>
        World.Scenes.Active.Find(name)?.GetComponentInChildren<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{name}'");
}
