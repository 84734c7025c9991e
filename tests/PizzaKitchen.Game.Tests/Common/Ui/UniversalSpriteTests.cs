/*
 * Checks the two kinds of UniversalSprite, which put colour, fades and named pictures on a
 * SpriteRenderer. Make builds either kind on an object that already shows a picture, and
 * RendererOf reads back what is really drawn. The fade test runs on both kinds. The picture tests
 * cast to one kind each, because the atlas kind looks names up in a sprite folder and the renderer
 * kind in its own list.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Tests.Ui;

namespace PizzaKitchen.Game.Tests.Common.Ui;

public class UniversalSpriteTests
{
    private static UniversalSprite Make(UiRun rig, bool atlas)
    {
        var go = rig.World.CreateObject("Picture");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = rig.World.Rendering.LoadSprite(SpriteNames.Ui.SoundOn);
        if (atlas)
        {
            var a = go.AddComponent<AtlasUniversalSprite>();
            a.AtlasSprite = renderer;
            return a;
        }
        var r = go.AddComponent<RendererUniversalSprite>();
        r.SpriteRenderer = renderer;
        return r;
    }

    private static SpriteRenderer RendererOf(UniversalSprite s) => s.GetComponent<SpriteRenderer>()!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_of_no_time_sets_at_once_without_a_callback_and_a_timed_one_tweens_then_calls_back(bool atlas)
    {
        using var rig = new UiRun();
        var sprite = Make(rig, atlas);
        int calls = 0;

        // With no time the value is set within the call and there is no tween to return. The step
        // below shows that the callback is not merely put off to the next frame.
        Assert.Null(sprite.SetAlpha(0.5f, 0f, () => calls++));
        Assert.Equal((0.5f, 0), (sprite.Color.A, calls));
        rig.Host.Step();
        Assert.Equal(0, calls);

        var tween = sprite.SetAlpha(0.2f, 0.3f, () => calls++);
        Assert.NotNull(tween);
        rig.Host.StepSeconds(0.15f);
        // Half way through 0.3 s, a fade from 0.5 to 0.2 is at about 0.35.
        Assert.InRange(sprite.Color.A, 0.3f, 0.4f);
        rig.Host.StepSeconds(0.2f);
        // After 0.35 s in all the tween has ended, exactly on its target, and has called back
        // once.
        Assert.Equal((0.2f, 1), (sprite.Color.A, calls));

        Assert.Null(sprite.SetColor(Color.Red, 0f, () => calls++));
        // The count stays at 1, as a colour change of no time skips its callback just like the
        // alpha one.
        Assert.Equal((Color.Red, 1), (RendererOf(sprite).Color, calls));
        Assert.NotNull(sprite.SetColor(Color.Blue, 0.3f, () => calls++));
        rig.Host.StepSeconds(0.35f);
        Assert.Equal((Color.Blue, 2), (sprite.Color, calls));
        sprite.Color = Color.Green;
        Assert.Equal(Color.Green, RendererOf(sprite).Color);
    }

    [Fact]
    public void The_atlas_kind_swaps_to_any_picture_of_its_sprite_folder_by_name()
    {
        using var rig = new UiRun();
        var lines = new List<string>();
        // Log messages are gathered so that the end of the test can show that an unknown picture
        // name is not reported.
        rig.World.Log.OnEntry += e => lines.Add(e.Message);
        var sprite = (AtlasUniversalSprite)Make(rig, atlas: true);
        Assert.Equal("Ui", sprite.CollectionFolder);
        Assert.Contains("SoundOff", sprite.Collection!.Names);
        // Names are matched by case, and -1 means not found.
        Assert.Equal(-1, sprite.Collection.GetSpriteIdByName("soundoff"));

        sprite.SetSprite("SoundOff");
        Assert.Equal(SpriteNames.Ui.SoundOff, RendererOf(sprite).Sprite!.Name);
        Assert.False(RendererOf(sprite).Sprite!.IsPlaceholder);
        // An unknown name leaves the current picture in place instead of clearing it or showing a
        // placeholder.
        sprite.SetSprite("NoSuchPicture");
        Assert.Equal(SpriteNames.Ui.SoundOff, RendererOf(sprite).Sprite!.Name);

        // Changing the folder makes the next lookup search there, so the bare name Panda finds
        // Friends/Panda.
        sprite.CollectionFolder = "Friends";
        sprite.SetSprite("Panda");
        Assert.Equal("Friends/Panda", RendererOf(sprite).Sprite!.Name);
        Assert.DoesNotContain(lines, l => l.Contains("NoSuchPicture", StringComparison.Ordinal));
    }

    [Fact]
    public void The_renderer_kind_picks_the_first_of_its_own_pictures_with_that_name()
    {
        using var rig = new UiRun();
        var sprite = (RendererUniversalSprite)Make(rig, atlas: false);
        var texture = new Texture(4, 4, name: "plain");
        var first = new Sprite("A/Star", texture);
        var second = new Sprite("B/Star", texture);
        // Lookup uses the part after the slash, so Star fits both A/Star and B/Star and the order
        // of the list decides. Sun fits none, and the picture stays as it was.
        sprite.SwitchableSprites.AddRange([first, second, new Sprite("C/Moon", texture)]);

        sprite.SetSprite("Star");
        Assert.Same(first, RendererOf(sprite).Sprite);
        sprite.SetSprite("Sun");
        Assert.Same(first, RendererOf(sprite).Sprite);
        sprite.SetSprite("Moon");
        Assert.Equal("C/Moon", RendererOf(sprite).Sprite!.Name);
    }
}
