/*
 * Builds a small scene with two equal tiles, lets the game run until the tap hint is up, and
 * judges one captured frame. The scene is registered through the session, which opens it by name.
 * Because the tiles share size and colour, a difference in brightness between them comes from the
 * hint and not from the art. The hand is detected indirectly, by counting how much of the hinted
 * tile still has its own colour.
 */
using System.Numerics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Tutorial;
using PizzaKitchen.Game.Scenes;
using Xunit.Abstractions;

namespace PizzaKitchen.Desktop.Tests.Tutorial;

/// <summary>
/// A board hint in the real window: the scene dims, the hinted tile stays bright above the dimming
/// (drawn by the tutorial layer's camera) and the hand shows on it. Saved as artifacts/tutorial/board-hint.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class BoardHintWindowTests(WindowFixture window, ITestOutputHelper output)
{
    public const string ShotName = "board-hint.png";

    [WindowFact]
    public void The_hinted_tile_stays_bright_over_the_dimmed_scene_with_the_hand_on_it()
    {
        window.Run(w =>
        {
            using var s = new BoardHintSession(w);
            // The hint waits for its show delay, so the frame is read only after enough steps for
            // the dimming and the hand to appear.
            s.Step(90);
            s.AssertNoErrors();
            var frame = s.ReadFrame();
            var shot = Path.Combine(Artifacts.Folder("tutorial"), ShotName);
            Assert.True(s.Backend.SaveScreenshot(shot), $"could not save {shot}");
            output.WriteLine($"Board hint: {shot}");

            // Both tiles are sampled at the same offset, half a unit right of and above the
            // centre, which is well inside a tile reaching one unit each way.
            var hinted = frame.At(s.WindowPointOf(BoardHintScene.HintedTile + new Vector3(0.5f, 0.5f, 0f)));
            var other = frame.At(s.WindowPointOf(BoardHintScene.OtherTile + new Vector3(0.5f, 0.5f, 0f)));
            var ground = frame.At(s.WindowPointOf(new Vector3(0f, 3.5f, 0f)));
            Assert.True(Brightness(hinted) > Brightness(other) + 60, $"hinted {hinted} against dimmed {other}");
            // The undimmed ground averages about 230 (250, 237 and 204), so staying below 200
            // needs real dimming.
            Assert.True(Brightness(ground) < 200, $"the background is dimmed: {ground}");
            // The hand stands on the hinted tile: part of the tile's box is not the tile's colour.
            var a = s.WindowPointOf(BoardHintScene.HintedTile + new Vector3(-1f, 1f, 0f));
            // Top left and bottom right corners are taken because world Y grows upwards and window
            // Y downwards; this order keeps both differences in the area positive.
            var b = s.WindowPointOf(BoardHintScene.HintedTile + new Vector3(1f, -1f, 0f));
            int area = (int)((b.X - a.X) * (b.Y - a.Y));
            int tile = frame.Count((int)a.X, (int)a.Y, (int)b.X, (int)b.Y, BoardHintScene.TileColor, tolerance: 30);
            // With an area of 10000 pixels the count must lie between 3000 and 9700. Above that no
            // hand covers the tile; below it the tile is hidden or has lost its colour.
            Assert.True(tile < area * 0.97f && tile > area * 0.3f, $"tile pixels {tile} of {area}: the hand covers some");
        });
    }

    /// <summary>
    /// Plain mean of the channels with integer division: the tile colour 255, 153, 38 gives 148.
    /// </summary>
    private static int Brightness(Pixel p) => (p.R + p.G + p.B) / 3;
}

/// <summary>Two tiles on a bright ground; the left one asks for a tap hint with the shadow.</summary>
public static class BoardHintScene
{
    public const string Name = "BoardHintTest";
    public static readonly Vector3 HintedTile = new(-3f, -0.5f, 0f);
    public static readonly Vector3 OtherTile = new(3f, -0.5f, 0f);
    public static readonly Color TileColor = new(1f, 0.6f, 0.15f);
    private static readonly Vector2 TileSize = new(2f, 2f);
    private static readonly Color Ground = new(0.98f, 0.93f, 0.8f);

    public static void Register(World world) => world.Scenes.Register(Name, new DelegateSceneBuilder(root =>
    {
        SceneSkeleton.Build<TemplateSceneInstaller, TemplateSceneController, TemplateSceneUiController>(root, Ground);
        root.Add("Tutorial").AddComponent<TutorialInstaller>();
        var hinted = Tile(root, "HintedTile", HintedTile);
        // Added before the tap hint, so the tile already carries its ITutorialObject when
        // TapTutorialObject arrives.
        hinted.AddComponent<WantsHint>();
        var hint = hinted.AddComponent<TapTutorialObject>();
        hint.ShowDelayTime = 0.2f;
        hint.WithShadow = true;
        Tile(root, "OtherTile", OtherTile);
    }));

    private static GameObject Tile(SceneRoot root, string name, Vector3 at)
    {
        var tile = root.Add(name, at);
        var shape = tile.AddComponent<ShapeRenderer>();
        shape.Kind = ShapeKind.Rectangle;
        shape.Size = TileSize;
        shape.FillColor = TileColor;
        return tile;
    }

    private sealed class WantsHint : Component, ITutorialObject
    {
        /// <summary>
        /// Subscribers are accepted and dropped, so the event is never raised and no action
        /// reported from here can end the hint.
        /// </summary>
        public event Action? OnTutorAction { add { } remove { } }
        public bool IsAvailable => true;
        public Transform TutorialTarget => Transform;
    }
}

public sealed class BoardHintSession(RaylibWindow window) : GameSession(window, BoardHintScene.Name, registerScenes: BoardHintScene.Register);
