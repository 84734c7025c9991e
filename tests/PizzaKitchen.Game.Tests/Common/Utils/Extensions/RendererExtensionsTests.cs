/*
 * Checks the sprite, label and shape extensions that change a colour or a shader property, either
 * at once or through a tween. A typical test builds a private World, starts a change, advances the
 * world by a known number of ticks and reads the value back. Time passes only through world.Step,
 * so the results depend on tick counts and not on the clock. The shader effects are driven by
 * name: EffectShaders pairs an operation with the shader it needs, and RunEffect turns that name
 * into the call.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Tests.Common.Utils.Extensions;

public class RendererExtensionsTests
{
    // A fade made before the first tick reaches its end on tick duration * 60.
    private const float HalfSecond = 0.5f;
    /// <summary>
    /// Keep this equal to HalfSecond * 60 and even, because several tests stop at half of it, 15
    /// ticks, and expect the exact middle value.
    /// </summary>
    private const int HalfSecondTicks = 30;

    /// <summary>
    /// With a null shader no material is assigned, which is the "no material" case of the effect
    /// tests. Returning a new world with the sprite keeps the error log and the tween count
    /// separate between calls.
    /// </summary>
    private static (World World, SpriteRenderer Sprite) NewSprite(string? shader = null)
    {
        var world = new World();
        var sprite = world.CreateObject("Star").AddComponent<SpriteRenderer>();
        if (shader != null) sprite.Material = new Material(shader);
        return (world, sprite);
    }

    [Fact]
    public void SetAlpha_over_time_fades_linearly_keeps_the_colour_and_calls_back_once_at_the_end()
    {
        var (world, sprite) = NewSprite();
        sprite.Color = new Color(1f, 0.5f, 0.25f, 1f);
        int calls = 0;

        var tween = sprite.SetAlpha(0f, HalfSecond, () => calls++);

        Assert.NotNull(tween);
        // 15 of 30 ticks take alpha from 1 to 0.5.
        world.Step(HalfSecondTicks / 2);
        Assert.Equal(0.5f, sprite.Color.A, 3);
        // Alpha is put back to 1 so that the comparison covers the red, green and blue channels
        // alone.
        Assert.Equal(new Color(1f, 0.5f, 0.25f), sprite.Color with { A = 1f });
        // This reaches tick 29 of 30, where a little alpha is left and the callback must still be
        // waiting.
        world.Step(HalfSecondTicks / 2 - 1);
        Assert.Equal(0, calls);
        Assert.True(sprite.Color.A > 0f);
        world.Step(1);
        Assert.Equal(0f, sprite.Color.A);
        Assert.Equal(1, calls);
        // Ticks past the end show that a finished tween does not call back again.
        world.Step(10);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Zero and negative durations both take the immediate path: the value is written before the
    /// call returns, the result is null, and the callback is dropped. A caller that needs a
    /// follow-up step must therefore run it itself when it passes no time.
    /// </summary>
    [Fact]
    public void With_no_time_the_value_is_set_at_once_without_a_tween_or_callback()
    {
        var (world, sprite) = NewSprite();
        int calls = 0;

        Assert.Null(sprite.SetAlpha(0f, 0f, () => calls++));
        Assert.Equal(0f, sprite.Color.A);
        Assert.Null(sprite.SetColor(Color.Red, -1f, () => calls++));
        Assert.Equal(Color.Red, sprite.Color);
        // Stepping gives a wrongly queued tween or callback the chance to show itself before the
        // counts are read.
        world.Step(5);

        Assert.Equal(0, calls);
        Assert.Equal(0, world.Tweens.PlayingCount);
    }

    /// <summary>
    /// The sprite keeps its starting colour here, so the expected values also rely on that start
    /// being opaque white: red stays at 1, while green and alpha go from 1 to 0.5 halfway to 0.
    /// </summary>
    [Fact]
    public void SetColor_over_time_passes_through_the_middle_colour()
    {
        var (world, sprite) = NewSprite();

        sprite.SetColor(new Color(1f, 0f, 0f, 0f), HalfSecond);
        world.Step(HalfSecondTicks / 2);

        Assert.Equal(1f, sprite.Color.R, 3);
        Assert.Equal(0.5f, sprite.Color.G, 3);
        Assert.Equal(0.5f, sprite.Color.A, 3);
    }

    [Fact]
    public void Labels_and_other_colourables_fade_the_same_way()
    {
        var world = new World();
        var label = world.CreateObject("Title").AddComponent<TextLabel>();
        var shape = world.CreateObject("Dot").AddComponent<ShapeRenderer>();
        int calls = 0;

        label.SetAlpha(0f, HalfSecond, () => calls++);
        shape.SetColor(Color.Blue, HalfSecond, () => calls++);
        world.Step(HalfSecondTicks);

        // These comparisons have no tolerance, so the last tick must land on the exact target and
        // not on a rounded value near it.
        Assert.Equal(0f, label.Color.A);
        Assert.Equal(Color.Blue, shape.Color);
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// The names come from nameof and are matched again in RunEffect, so a new row also needs an
    /// arm there or its test throws.
    /// </summary>
    public static TheoryData<string, string> EffectShaders => new()
    {
        { nameof(RendererExtensions.SetGrayscale), RendererExtensions.GrayscaleShader },
        { nameof(RendererExtensions.SetOutlineThickness), RendererExtensions.OutlineShader },
        { nameof(RendererExtensions.SetOutlineColor), RendererExtensions.OutlineShader },
        { nameof(RendererExtensions.SetOutlineAlpha), RendererExtensions.OutlineShader },
        { nameof(RendererExtensions.SetTextureColor), RendererExtensions.ColoringShader },
        { nameof(RendererExtensions.SetTextureColorTransition), RendererExtensions.ColoringShader },
    };

    /// <summary>
    /// One float drives all six operations: the colour ones spread it over the four channels, so a
    /// value of 1 becomes opaque white. A name without an arm throws, so a forgotten operation
    /// fails loudly.
    /// </summary>
    private static Tween? RunEffect(SpriteRenderer sprite, string operation, float value, float time, Action? callback) => operation switch
    {
        nameof(RendererExtensions.SetGrayscale) => sprite.SetGrayscale(value, time, callback),
        nameof(RendererExtensions.SetOutlineThickness) => sprite.SetOutlineThickness(value, time, callback),
        nameof(RendererExtensions.SetOutlineColor) => sprite.SetOutlineColor(new Color(value, value, value, value), time, callback),
        nameof(RendererExtensions.SetOutlineAlpha) => sprite.SetOutlineAlpha(value, time, callback),
        nameof(RendererExtensions.SetTextureColor) => sprite.SetTextureColor(new Color(value, value, value, value), time, callback),
        nameof(RendererExtensions.SetTextureColorTransition) => sprite.SetTextureColorTransition(value, time, callback),
        _ => throw new ArgumentOutOfRangeException(nameof(operation)),
    };

    [Theory]
    [MemberData(nameof(EffectShaders))]
    public void An_effect_on_a_material_without_it_is_logged_and_changes_nothing(string operation, string shader)
    {
        // Null gives a sprite without a material, and the second entry gives a material whose
        // shader has none of the effects.
        foreach (var wrong in new[] { null, "Custom/Sprite/SpriteMask" })
        {
            var (world, sprite) = NewSprite(wrong);
            int calls = 0;

            var tween = RunEffect(sprite, operation, 1f, HalfSecond, () => calls++);
            // Twice the duration is enough for a tween started by mistake to finish and raise the
            // count.
            world.Step(HalfSecondTicks * 2);

            Assert.Null(tween);
            Assert.Equal(0, calls);
            // The world is new on each pass of the loop, so the single entry belongs to this one
            // call.
            var entry = Assert.Single(world.Log.Errors);
            Assert.Equal(LogLevel.Exception, entry.Level);
            Assert.Contains(operation, entry.Message);
            Assert.Contains("«Star»", entry.Message);
            Assert.Contains(shader, entry.Message);
            Assert.Contains(RendererExtensions.UniversalShader, entry.Message);
            Assert.Contains("материал", entry.Message);
            // Reading the property back on the refused material shows that the value was not
            // written despite the logged error.
            if (sprite.Material != null) Assert.False(sprite.Material.HasProperty("_GrayscaleFactor"));
        }
    }

    [Theory]
    [MemberData(nameof(EffectShaders))]
    public void An_effect_works_on_its_own_shader_and_on_the_universal_one(string operation, string shader)
    {
        foreach (var accepted in new[] { shader, RendererExtensions.UniversalShader })
        {
            var (world, sprite) = NewSprite(accepted);
            int calls = 0;

            Assert.NotNull(RunEffect(sprite, operation, 1f, HalfSecond, () => calls++));
            world.Step(HalfSecondTicks);

            Assert.Equal(1, calls);
            Assert.Empty(world.Log.Errors);
        }
    }

    /// <summary>
    /// No time is passed, so the values are stored at once and can be read without stepping: 1.7 is
    /// cut to 1, -0.4 is raised to 0, and 0.3 passes through.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.4f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Effect_factors_are_clamped_to_the_unit_range(float value, float stored)
    {
        var (_, sprite) = NewSprite(RendererExtensions.UniversalShader);
        var material = sprite.Material!;
        // The starting alpha of 0.5 differs from all three expected results, and the uneven
        // channels reveal any change to red, green or blue.
        material.SetColor(RendererExtensions.OutlineColor, new Color(0.2f, 0.4f, 0.6f, 0.5f));

        sprite.SetGrayscale(value);
        sprite.SetOutlineThickness(value);
        sprite.SetTextureColorTransition(value);
        sprite.SetOutlineAlpha(value);

        Assert.Equal(stored, material.GetFloat(RendererExtensions.GrayscaleFactor));
        Assert.Equal(stored, material.GetFloat(RendererExtensions.OutlineThickness));
        Assert.Equal(stored, material.GetFloat(RendererExtensions.TextureColorTransition));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, stored), material.GetColor(RendererExtensions.OutlineColor));
    }

    /// <summary>
    /// Colours may go above 1 or below 0, unlike the factors, so a clamp shared by all effects
    /// would break this.
    /// </summary>
    [Fact]
    public void Colour_effects_are_not_clamped()
    {
        var (_, sprite) = NewSprite(RendererExtensions.UniversalShader);
        var bright = new Color(2f, 1.5f, -1f, 1f);

        sprite.SetTextureColor(bright);
        sprite.SetOutlineColor(bright);

        Assert.Equal(bright, sprite.Material!.GetColor(RendererExtensions.TextureColor));
        Assert.Equal(bright, sprite.Material.GetColor(RendererExtensions.OutlineColor));
    }

    [Fact]
    public void SetGrayscale_over_time_is_linear_from_the_current_factor()
    {
        var (world, sprite) = NewSprite(RendererExtensions.GrayscaleShader);
        sprite.Material!.SetFloat(RendererExtensions.GrayscaleFactor, 0.2f);

        sprite.SetGrayscale(1f, HalfSecond);
        world.Step(HalfSecondTicks / 2);
        // The start is the stored 0.2, not 0: 0.2 + 0.8 * 0.5 = 0.6.
        Assert.Equal(0.6f, sprite.Material.GetFloat(RendererExtensions.GrayscaleFactor), 3);
        world.Step(HalfSecondTicks / 2);
        Assert.Equal(1f, sprite.Material.GetFloat(RendererExtensions.GrayscaleFactor));
    }

    [Fact]
    public void SetOutlineAlpha_keeps_the_outline_channels_it_started_with()
    {
        var (world, sprite) = NewSprite(RendererExtensions.OutlineShader);
        var material = sprite.Material!;
        material.SetColor(RendererExtensions.OutlineColor, new Color(1f, 0f, 0f, 1f));

        sprite.SetOutlineAlpha(0f, HalfSecond);
        world.Step(1);
        // Green is written in the middle of the fade. The tween took its red channels at the
        // start, so its later ticks overwrite the green and the end is red with alpha 0.
        material.SetColor(RendererExtensions.OutlineColor, new Color(0f, 1f, 0f, 1f));
        world.Step(HalfSecondTicks - 1);

        Assert.Equal(new Color(1f, 0f, 0f, 0f), material.GetColor(RendererExtensions.OutlineColor));
    }

    [Fact]
    public void Destroying_the_sprite_stops_an_effect_fade_without_its_callback()
    {
        var (world, sprite) = NewSprite(RendererExtensions.UniversalShader);
        int calls = 0;

        sprite.SetGrayscale(1f, HalfSecond, () => calls++);
        world.Step(5);
        sprite.GameObject.Destroy();
        // 5 + 30 ticks go past the planned end, so a fade that outlived its sprite would have
        // called back by now.
        world.Step(HalfSecondTicks);

        Assert.Equal(0, calls);
        Assert.Equal(0, world.Tweens.PlayingCount);
    }
}
