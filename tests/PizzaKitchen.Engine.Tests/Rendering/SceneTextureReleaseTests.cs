using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Rendering;

/// <summary>
/// A scene change frees the textures of the scene left: as it goes, what no scene before it used;
/// once the next one has started, what neither it nor the objects kept across scenes use. A freed
/// texture is made again by the backend when it is drawn again; art loaded but never drawn is
/// never made at all.
/// </summary>
public class SceneTextureReleaseTests
{
    /// <summary>Records what the render system frees; like the desktop backend, makes a texture with no handle again when a frame draws it.</summary>
    private sealed class RecordingBackend : IRenderBackend
    {
        public readonly List<string> Released = new();
        public readonly List<string> MadeAtDraw = new();

        public bool CreateTexture(Texture texture)
        {
            texture.BackendHandle = "live";
            return true;
        }

        public void ReleaseTexture(Texture texture)
        {
            if (texture.BackendHandle == null) return;
            Released.Add(texture.Name);
            texture.BackendHandle = null;
        }

        public void Render(DrawList drawList)
        {
            foreach (var pass in drawList.Passes)
            foreach (var c in drawList.CommandsOf(pass))
                if (c.Texture is { BackendHandle: null } t)
                {
                    MadeAtDraw.Add(t.Name);
                    CreateTexture(t);
                }
        }

        public IFontMetrics? LoadFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints) => null;
        public void BeginFrame() { }
        public bool ReadPixels(RenderTarget target, Span<byte> rgba) => false;
    }

    private static (World World, RecordingBackend Backend) OnTheMenu(TempResources res)
    {
        foreach (var name in new[] { "Menu", "Level", "Shared", "HiddenShared", "HeldByLevel", "Both" })
            WritePng(res.File($"Sprites/1x/{name}.png"), 8, 8);
        var (world, camera) = WorldWithCamera(res.Root);
        camera.GameObject.DontDestroyOnLoad();
        var backend = new RecordingBackend();
        world.Rendering.Backend = backend;
        SpriteRenderer Show(string sprite) => AddSprite(world, sprite, Vector3.Zero, world.Rendering.LoadSprite(sprite));
        world.Scenes.Register("Menu", _ =>
        {
            Show("Menu");
            Show("Both");
            Show("Shared").GameObject.DontDestroyOnLoad();
            var hidden = Show("HiddenShared").GameObject;
            hidden.DontDestroyOnLoad();
            hidden.SetActive(false); // a popup not shown now
        });
        world.Scenes.Register("Level", _ =>
        {
            Show("Level");
            Show("Both");
            world.Rendering.LoadSprite("HeldByLevel"); // kept in a field to be shown later
        });
        world.Scenes.LoadScene("Menu");
        world.Tick(draw: true);
        world.Tick(draw: true);
        Assert.Equal(["Both", "Menu", "Shared"], backend.MadeAtDraw.Order()); // the hidden popup's art waits for its first draw
        backend.MadeAtDraw.Clear();
        return (world, backend);
    }

    [Fact]
    public void The_art_only_the_left_scene_used_goes_before_the_next_is_built_and_what_the_next_shows_is_made_again()
    {
        using var res = new TempResources();
        var (world, backend) = OnTheMenu(res);
        Assert.Empty(backend.Released);

        world.Scenes.LoadScene("Level");
        world.Tick(draw: false);
        // The kept objects' art stays, shown or not; the menu's own goes, "Both" too, as no scene had shared it yet.
        Assert.Equal(["Menu", "Both"], backend.Released);

        world.Tick(draw: true);
        world.Tick(draw: true);
        Assert.Equal(["Menu", "Both"], backend.Released); // the level's own stays
        Assert.Equal(["Both", "Level"], backend.MadeAtDraw.Order());
        Assert.Null(world.Rendering.LoadSprite("HeldByLevel").Texture.BackendHandle); // held, not shown: not made
    }

    [Fact]
    public void Coming_back_frees_the_levels_own_art_keeps_what_both_scenes_used_and_makes_the_menus_again()
    {
        using var res = new TempResources();
        var (world, backend) = OnTheMenu(res);
        var menu = world.Rendering.LoadSprite("Menu").Texture;
        world.Scenes.LoadScene("Level");
        world.Tick(draw: true);
        world.Tick(draw: true);

        world.Scenes.LoadScene("Menu");
        world.Tick(draw: true);
        world.Tick(draw: true);
        Assert.Equal(["Menu", "Both", "Level"], backend.Released);
        Assert.Equal(["Both", "Level", "Menu"], backend.MadeAtDraw.Order());
        Assert.Same(menu, world.Rendering.LoadSprite("Menu").Texture); // the sprite cache keeps it; only its GPU copy went
        Assert.NotNull(menu.BackendHandle);
    }
}
