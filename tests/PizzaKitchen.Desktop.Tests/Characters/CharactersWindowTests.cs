/*
 * Steps the characters scene to two moments, reads the frame at each and compares them pixel by
 * pixel inside each character's own rectangle. World bounds are turned into window pixels for
 * this, so the comparison follows wherever the scene places a character. The session at the end
 * only names the scene to open; stepping and frame reading come from its base.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Characters;

/// <summary>
/// The characters scene in the real window: every character is drawn from real pictures and moves
/// between two frames; saved as artifacts/characters/characters-N.png for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public class CharactersWindowTests(WindowFixture window, ITestOutputHelper output)
{
    private static readonly Engine.Color Magenta = new(1f, 0f, 1f);

    [WindowFact]
    public void Every_character_is_drawn_and_moves()
    {
        window.Run(w =>
        {
            using var s = new CharactersSession(w);
            s.Step(50);
            var first = s.ReadFrame();
            SaveShot(s, "characters-1.png");
            s.Step(40);
            var second = s.ReadFrame();
            SaveShot(s, "characters-2.png");
            s.AssertNoErrors();

            // No pixel of the first frame may be near magenta, from corner to corner; the last
            // column and row are size minus one.
            Assert.Equal(0, first.Count(0, 0, first.Width - 1, first.Height - 1, Magenta, tolerance: 20));
            // Friends come from the enum, so a new value is tested too and needs its object in the
            // scene.
            var names = new[] { CharactersScene.ZurlaName, CharactersScene.GrolmName }
                .Concat(Enum.GetValues<FriendId>().Select(CharactersScene.FriendName));
            foreach (var name in names)
            {
                var picture = s.Find(name).Transform.Find(CharacterAnimations.Body + "/Picture")!.GameObject.GetComponent<SpriteRenderer>()!;
                var (x0, y0, x1, y1) = Box(s, picture.WorldBounds);
                int changed = 0;
                // Clamping to the frame keeps a partly visible character from reading outside it;
                // one wholly outside counts zero changes and fails.
                for (int y = Math.Max(0, y0); y < Math.Min(first.Height, y1); y++)
                for (int x = Math.Max(0, x0); x < Math.Min(first.Width, x1); x++)
                    if (!first.At(x, y).IsNear(ToColor(second.At(x, y)), 6)) changed++;
                // Small differences within the tolerance of 6 are not counted, and at least 21
                // pixels must differ.
                Assert.True(changed > 20, $"{name} did not move: {changed} pixels changed");
                Assert.False(picture.Sprite!.IsPlaceholder, $"{name} has a placeholder picture");
            }
        });
    }

    private void SaveShot(WindowSession s, string name)
    {
        var shot = Path.Combine(Artifacts.Folder("characters"), name);
        Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
        output.WriteLine($"Characters: {shot}");
    }

    private static Engine.Color ToColor(Pixel p) => new(p.R / 255f, p.G / 255f, p.B / 255f, p.A / 255f);

    private static (int X0, int Y0, int X1, int Y1) Box(WindowSession s, Engine.Rect bounds)
    {
        // World y grows upwards and window y downwards, so the top left corner takes the highest
        // world y: bounds at (1, 2) sized 3 by 4 give the corners (1, 6) and (4, 2).
        var a = s.WindowPointOf(new Vector3(bounds.X, bounds.Y + bounds.Height, 0f));
        var b = s.WindowPointOf(new Vector3(bounds.X + bounds.Width, bounds.Y, 0f));
        return ((int)a.X, (int)a.Y, (int)b.X, (int)b.Y);
    }
}

/// <summary>The characters scene opened by the game's composition root, reading the resources the build ships.</summary>
public sealed class CharactersSession(RaylibWindow window) : GameSession(window, CharactersScene.SceneName);
