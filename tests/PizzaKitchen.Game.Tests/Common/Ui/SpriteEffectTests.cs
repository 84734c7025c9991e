/*
 * Checks three sprite effects: a scale pulse, the atlas scale given to outline materials, and a
 * gradient mask drawn through its own camera and render target. Each test attaches the component
 * to an object, sets its fields and steps a headless host so that it starts and advances. The
 * result is then read from the transform, the material or the render target. Time is driven by
 * those steps, which lets the tests check scales at chosen moments.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Tests.Ui;

namespace PizzaKitchen.Game.Tests.Common.Ui;

public class PulseObjectTests
{
    /// <summary>
    /// Takes an absolute time and steps only the difference from the clock, so samples must come in
    /// rising order: after 1.9, asking for 2.8 steps 0.9 s.
    /// </summary>
    private static float ScaleAfter(HeadlessHost host, PulseObject pulse, ref float clock, float at)
    {
        host.StepSeconds(at - clock);
        clock = at;
        return pulse.Transform.LocalScale.X;
    }

    [Fact]
    public void Only_the_first_pulse_waits_its_delay_and_later_ones_follow_after_the_pause()
    {
        using var host = new HeadlessHost();
        var pulse = host.World.CreateObject("Pulse").AddComponent<PulseObject>();
        pulse.StartDelay = 2f;
        pulse.DelayBetweenPulse = 0.5f;
        // The delays are set before this first step, in which the component starts; the sample
        // times count from here.
        host.Step();

        // (seconds after start, scale): waits 2 s, up in 0.8 s, down in 0.8 s, pauses 0.5 s, again.
        (float At, float Scale)[] samples = [(1.9f, 1f), (2.8f, 1.1f), (3.6f, 1f), (4.05f, 1f), (4.9f, 1.1f), (5.7f, 1f), (6.99f, 1.1f)];
        // The first peak is at 2 + 0.8 = 2.8 s and the scale is back at 3.6 s. The pause ends at
        // 4.1 s, so the next peaks fall at 4.9 s and 7.0 s. If the 2 s delay were repeated, the
        // scale at 4.9 s would still be 1.
        float clock = 0f;
        foreach (var (at, scale) in samples)
            Assert.True(MathF.Abs(ScaleAfter(host, pulse, ref clock, at) - scale) < 0.01f, $"at {at} s: {pulse.Transform.LocalScale.X}");
    }

    [Fact]
    public void Holding_the_touch_item_freezes_the_pulse_and_letting_go_resumes_it()
    {
        using var rig = new UiRun();
        // The touch item to watch is set through the configure hook, and it sits on the same
        // object as the pulse.
        var pulse = rig.Add<PulseObject>(configure: p => p.UiItem = p.GetComponent<TouchItem>());
        rig.Host.StepSeconds(0.4f);

        rig.Host.PointerDown(rig.On);
        rig.Host.Step();
        float held = pulse.Transform.LocalScale.X;
        // After 0.4 s of the 0.8 s rise the scale is between its ends, so a hold here cannot be
        // mistaken for the rest at 1 or the peak at 1.1.
        Assert.InRange(held, 1.01f, 1.09f);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(held, pulse.Transform.LocalScale.X);
        rig.Host.PointerUp(rig.On);
        rig.Host.Step(3);
        // Growing past the held scale shows that the pulse goes on upwards from where it stopped
        // and does not restart from 1.
        Assert.True(pulse.Transform.LocalScale.X > held);
    }

    [Fact]
    public void Stopping_returns_to_the_start_scale_in_a_fifth_of_a_second()
    {
        using var host = new HeadlessHost();
        var go = host.World.CreateObject("Pulse");
        go.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var pulse = go.AddComponent<PulseObject>();
        host.StepSeconds(0.5f);
        // The pulse goes to the finish scale itself, here down towards 1.1.
        Assert.InRange(go.Transform.LocalScale.X, 1.1f, 1.95f);

        pulse.PulseStop();
        host.StepSeconds(PulseObject.StopTime);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.Transform.LocalScale);
        Assert.Null(pulse.Tween);
        // A further second would reveal a pulse that was still scheduled after the stop.
        host.StepSeconds(1f);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.Transform.LocalScale);
    }
}

public class RendererAtlasOutliningTests
{
    /// <summary>
    /// The packed sprite covers 32 x 32 of a 128 x 64 atlas, the other one the whole texture. The
    /// material is assigned before the outlining component is added, as that component works on the
    /// renderer's material.
    /// </summary>
    private static (SpriteRenderer Renderer, Material Material) Outlined(HeadlessHost host, string shader, bool packed)
    {
        var go = host.World.CreateObject("Outlined");
        var renderer = go.AddComponent<SpriteRenderer>();
        var atlas = new Texture(128, 64, name: "atlas");
        renderer.Sprite = new Sprite("Atlas/Star", atlas, packed ? new Rect(32f, 0f, 32f, 32f) : new Rect(0f, 0f, 128f, 64f));
        renderer.Material = new Material(shader);
        go.AddComponent<RendererAtlasOutlining>();
        return (renderer, renderer.Material);
    }

    /// <summary>
    /// The expected 0.25 is the sprite's share of the atlas width, 32 / 128; its share of the
    /// height would be 0.5. A sprite filling its texture gets no scale and reads as 0.
    /// </summary>
    [Theory]
    [InlineData(RendererExtensions.OutlineShader, true, 0.25f)]
    [InlineData(RendererExtensions.UniversalShader, true, 0.25f)]
    [InlineData(RendererExtensions.OutlineShader, false, 0f)]
    public void A_packed_sprite_with_an_outline_material_gets_its_atlas_scale_after_the_first_frame(string shader, bool packed, float expected)
    {
        using var host = new HeadlessHost();
        var (_, material) = Outlined(host, shader, packed);
        host.Step();
        // Where 0 is expected, the property itself must be absent after the first step. The other
        // rows are judged by the value after the second.
        Assert.False(material.HasProperty(RendererAtlasOutlining.AtlasScaleProperty) && expected == 0f);
        host.Step();
        Assert.Equal(expected, material.GetFloat(RendererAtlasOutlining.AtlasScaleProperty));
    }

    [Fact]
    public void Another_material_is_logged_as_an_exception_naming_the_object()
    {
        using var host = new HeadlessHost();
        // This test provokes an error on purpose, so the host is told before the steps that log
        // it.
        host.ExpectErrors();
        var (_, material) = Outlined(host, Material.DefaultSpriteShader, packed: true);
        host.Step(2);
        Assert.Contains(host.Errors, e => e.Message.Contains("«Outlined»", StringComparison.Ordinal) && e.Message.Contains("AtlasScale", StringComparison.Ordinal));
        Assert.False(material.HasProperty(RendererAtlasOutlining.AtlasScaleProperty));
    }
}

public class GradientMaskTests
{
    /// <summary>
    /// The height is 256 * sy / sx, rounded with halves to even: 256 / 2 = 128, 256 / 512 = 0.5
    /// gives 0, and 768 / 512 = 1.5 gives 2.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 128)]
    [InlineData(1f, 1f, 256)]
    [InlineData(512f, 1f, 0)]
    [InlineData(512f, 3f, 2)]
    public void The_target_is_256_wide_and_as_tall_as_the_scale_asks(float sx, float sy, int height)
    {
        using var host = new HeadlessHost();
        var go = host.World.CreateObject("Mask");
        go.Transform.LocalScale = new Vector3(sx, sy, 1f);
        // The canvas child exists before the mask starts, since the mask hands its material to
        // that renderer.
        var canvas = go.AddChild("Canvas").AddComponent<SpriteRenderer>();
        var mask = go.AddComponent<GradientMask>();
        mask.Material = new Material("Custom/GradientMask");
        host.Step();

        // A height of 0 still makes a one-pixel target.
        Assert.Equal((256, Math.Max(1, height)), (mask.RenderTexture!.Width, mask.RenderTexture.Height));
        Assert.Same(mask.Material, canvas.Material);
        var camera = mask.MaskCamera!;
        Assert.Equal((GradientMask.CameraName, GradientMask.CameraSize, new Vector3(0f, 0f, 1f)),
            (camera.Name, camera.OrthographicSize, camera.Transform.LocalPosition));
        Assert.Same(mask.RenderTexture, camera.TargetTexture);
    }

    [Fact]
    public void A_rebuild_replaces_the_camera_by_one_of_the_same_name_and_frees_the_old_target()
    {
        using var host = new HeadlessHost();
        var go = host.World.CreateObject("Mask");
        go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var mask = go.AddComponent<GradientMask>();
        host.Step();
        // The old camera and target are kept here because the rebuild puts new ones in the mask's
        // properties.
        var (oldCamera, oldTarget) = (mask.MaskCamera!, mask.RenderTexture!);

        // The flag is a request: the next step carries out the rebuild and resets it to false.
        mask.Rebuild = true;
        host.Step();
        Assert.False(mask.Rebuild);
        Assert.NotSame(oldCamera, mask.MaskCamera);
        Assert.True(oldCamera.IsDestroyed);
        Assert.True(oldTarget.IsReleased);
        Assert.False(mask.RenderTexture!.IsReleased);
        // A single child means that the old camera's object has gone too, so repeated rebuilds do
        // not pile up children.
        Assert.Equal([GradientMask.CameraName], go.Transform.Children.Select(c => c.GameObject.Name));

        go.Destroy();
        host.Step();
        Assert.True(mask.RenderTexture is null || mask.RenderTexture.IsReleased);
    }
}
