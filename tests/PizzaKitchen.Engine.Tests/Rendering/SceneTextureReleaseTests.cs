using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using static PizzaKitchen.Engine.Tests.Rendering.RenderTestKit;

namespace PizzaKitchen.Engine.Tests.Rendering;

/// <summary>A scene change frees the textures of the scene left, once the next one has started, and keeps what the next scene and the objects kept across scenes use.</summary>
public class SceneTextureReleaseTests
{
    /// <summary>Counts what the render system asks of the backend.</summary>
    private sealed class RecordingBackend : IRenderBackend
    {
        public readonly List<string> Released = new();

        public bool CreateTexture(Texture texture)
        {
            texture.BackendHandle = "live";
            return true;
        }

        public void ReleaseTexture(Texture texture)
        {
            Released.Add(texture.Name);
            texture.BackendHandle = null;
        }

        public IFontMetrics? LoadFont(string? filePath, int bakeSize, IReadOnlyCollection<int> codepoints) => null;
        public void BeginFrame() { }
        public void Render(DrawList drawList) { }
        public bool ReadPixels(RenderTarget target, Span<byte> rgba) => false;
    }

    private static (World World, RecordingBackend Backend) MenuThenLevel(TempResources res)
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
        return (world, backend);
    }

    [Fact]
    public void Leaving_a_scene_frees_only_its_own_textures_once_the_next_scene_draws()
    {
        using var res = new TempResources();
        var (world, backend) = MenuThenLevel(res);
        Assert.Empty(backend.Released);

        world.Scenes.LoadScene("Level");
        world.Tick(draw: false);
        Assert.Empty(backend.Released); // nothing drawn yet: the scene may still be starting

        world.Tick(draw: true);
        Assert.Equal(["Menu"], backend.Released);
        world.Tick(draw: true);
        Assert.Equal(["Menu"], backend.Released);
    }

    [Fact]
    public void Coming_back_keeps_the_cached_texture_and_frees_what_only_the_other_scene_used()
    {
        using var res = new TempResources();
        var (world, backend) = MenuThenLevel(res);
        var menu = world.Rendering.LoadSprite("Menu").Texture;
        world.Scenes.LoadScene("Level");
        world.Tick(draw: true);
        world.Tick(draw: true);
        Assert.Null(menu.BackendHandle);

        world.Scenes.LoadScene("Menu");
        world.Tick(draw: true);
        world.Tick(draw: true);
        // The menu's sprite comes from the cache with the same texture, which the backend makes again
        // on its next draw; the level's own ones go.
        Assert.Same(menu, world.Rendering.LoadSprite("Menu").Texture);
        Assert.Equal(["Menu", "Level", "HeldByLevel"], backend.Released);
    }
}
