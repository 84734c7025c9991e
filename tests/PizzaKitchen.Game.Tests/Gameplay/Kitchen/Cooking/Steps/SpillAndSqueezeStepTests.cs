/*
 * Tests two cooking steps in a headless game: one tips a container over the bowl, the other
 * squeezes a tube in portions. Each test builds its prop with Spill or Squeeze, passes it to the
 * rig's Start, then advances simulated time and reads the bowl layer's alpha, the prop's pose and
 * the callback count. The props are built through the scene's container, so a StepRig must exist
 * first. Expected times come from the gameplay constants with a few ticks of slack.
 */
using System.Numerics;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Cooking.Steps;

public class SpillAndSqueezeStepTests
{
    private const float Tick = 1f / 60f;
    private const float PourTime = 1f;

    private static SpillGameplay Spill(StepRig rig, bool lid, bool capToAlpha) => rig.Build("Bottle", go =>
    {
        var spill = go.AddComponent<SpillingIngridient>();
        spill.Root = go.AddChild("Root").Transform;
        spill.InclinationAngle = new Vector3(0f, 0f, 100f);
        spill.SpillingPositionLocalOffset = new Vector3(1f, 2f, -3f);
        spill.SpillTime = PourTime;
        spill.SpillingSfxKey = "s_Gameplay.PizzaCooking.Sousce";
        if (lid)
        {
            // The lid hangs under Root, so it tilts with the container while its own local Y
            // changes only by the opening move. Without a lid both fields stay unset.
            spill.CapSprite = StepRig.Sprite(spill.Root.GameObject, "Cap");
            spill.Cap = spill.CapSprite.Transform;
            spill.CapToAlpha = capToAlpha;
        }
        go.AddComponent<SpillGameplay>().SpillingIngridient = spill;
    }).GetComponent<SpillGameplay>()!;

    /// <summary>
    /// A lid adds 1.5 seconds: with the one second pour, a lidded container calls back after 4
    /// seconds and an open one after 2.5.
    /// </summary>
    public static TheoryData<Kitchen, bool, bool, float> SpillCases => new()
    {
        // kitchen, a lid, the lid fades while open, seconds from the start to the callback
        { Kitchen.Dough, true, true, PourTime + 3f },
        { Kitchen.Baking, true, false, PourTime + 3f },
        { Kitchen.Other, false, false, PourTime + 1.5f },
    };

    [Theory]
    [MemberData(nameof(SpillCases))]
    public void A_container_pours_by_itself_into_the_bowl_opening_and_closing_its_lid_and_is_thrown_off(
        Kitchen kitchen, bool lid, bool capToAlpha, float seconds)
    {
        using var rig = new StepRig(kitchen);
        var step = Spill(rig, lid, capToAlpha);
        var spill = step.SpillingIngridient;
        float capAlphaOpen = 1f, capYOpen = 0f;
        bool soundWhilePouring = false;
        // Subscribed before Start so that no tick of the pour is missed; the state while tilted is
        // gone again by the time the callback arrives.
        rig.World.OnTick += () =>
        {
            // The full tilt is 100 degrees, so this lets through only ticks where the container is
            // practically all the way over.
            if (spill.Root.LocalEulerAngles.Z < 99f) return;
            soundWhilePouring |= rig.Sounds.IsPlayed(spill.SpillingSfxKey);
            if (spill.Cap is not { } cap) return;
            // The lowest alpha and the greatest height are kept, so one fully open tick is enough,
            // whenever it falls.
            capAlphaOpen = MathF.Min(capAlphaOpen, spill.CapSprite!.Color.A);
            capYOpen = MathF.Max(capYOpen, cap.LocalPosition.Y);
        };
        rig.Start(step);
        Assert.Equal(seconds, rig.SecondsUntilDone(), 2 * Tick);
        Assert.Equal(1f, rig.Shown(StepRig.Id));
        Assert.True(soundWhilePouring, "the pour is heard while it pours");
        if (lid)
        {
            // Open while it pours: moved up, and faded only when asked; closed again at the end.
            Assert.Equal(1f, capYOpen, 0.01f);
            Assert.Equal(capToAlpha ? 0f : 1f, capAlphaOpen, 0.01f);
            Assert.Equal(0f, spill.Cap!.LocalPosition.Y, 0.01f);
            Assert.Equal(1f, spill.CapSprite!.Color.A, 0.01f);
        }
        // The callback comes as the throw begins: the container already hangs under the throw-off
        // point but needs ThrowTime more to be hidden and reset.
        Assert.Same(rig.ToolSet.ThrowedOffWp, spill.Transform.Parent);
        rig.Host.StepSeconds(SpillingIngridient.ThrowTime + 0.05f);
        Assert.False(spill.GameObject.ActiveSelf);
        Assert.Equal(0f, spill.Root.LocalEulerAngles.Z, 0.01f);
        Assert.False(rig.Sounds.IsPlayed(spill.SpillingSfxKey));
        Assert.Equal(1, rig.Callbacks);
    }

    /// <summary>
    /// Needs at least one stage, since the first becomes the current one. The button is wired to
    /// the step's TappedHandler by hand.
    /// </summary>
    private static SqueezeGameplay Squeeze(StepRig rig, int stages) => rig.Build("Tube", go =>
    {
        var step = go.AddComponent<SqueezeGameplay>();
        var item = go.AddChild("Ingridient").AddComponent<SqueezeIngridient>();
        for (int i = 0; i < stages; i++) item.Stages.Add(StepRig.Sprite(item.GameObject, "Stage" + i));
        item.CurrentStage = item.Stages[0];
        step.SqueezeIngridient = item;
        var button = StepRig.TouchArea(go, new Vector2(2f, 2f)).AddComponent<AbstractExtendedButton>();
        button.Init(step.TappedHandler);
        step.SqueezeButton = button;
    }).GetComponent<SqueezeGameplay>()!;

    /// <summary>
    /// Four stages give three portions, because each squeeze moves on one stage and the last is the
    /// empty tube.
    /// </summary>
    [Fact]
    public void Four_stages_squeeze_once_by_themselves_then_on_two_taps_filling_a_third_each_time()
    {
        using var rig = new StepRig(Kitchen.Other);
        var step = Squeeze(rig, 4);
        var item = step.SqueezeIngridient;
        rig.Start(step);
        var progress = new List<float>();
        for (int portion = 0; portion < 3; portion++)
        {
            if (portion > 0)
            {
                rig.Host.RunUntil(() => step.SqueezeButton.GameObject.ActiveSelf, 5f, "the squeeze button back");
                Assert.True(item.IsPulsing, "it breathes while it waits");
                rig.Host.Tap(step.SqueezeButton.GameObject);
            }
            else rig.Host.StepSeconds(SqueezeGameplay.FirstSqueezeDelay);
            Assert.False(step.SqueezeButton.GameObject.ActiveSelf, "no second portion can start early");
            // Stops one tick before the squash ends, when the scale is within 0.02 of its extreme
            // and has not begun to recover.
            rig.Host.StepSeconds(item.StartSqueezeTime - Tick);
            // One squash, to (0.8, 1, 1).
            Assert.Equal(SqueezeIngridient.SquashScale.X, item.Transform.LocalScale.X, 0.02f);
            Assert.Equal(1f, item.Transform.LocalScale.Y, 0.02f);
            rig.Host.StepSeconds(item.SqueezeTime + 0.1f);
            progress.Add(rig.Shown(StepRig.Id));
        }
        Assert.Equal([1f / 3f, 2f / 3f, 1f], progress, new FloatNear(0.01f));
        Assert.Equal(0, rig.Callbacks);
        rig.Host.StepSeconds(item.StartSqueezeTime + 0.1f + SqueezeGameplay.ThrowTime + 0.05f);
        Assert.Equal(1, rig.Callbacks);
        // Squeezed stages leave the list, so three portions take it from four to one.
        Assert.Single(item.Stages);
        Assert.False(step.SqueezeButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With a single stage there is nothing to squeeze: the tube is thrown after the first delay
    /// and the bowl layer stays at alpha 0.
    /// </summary>
    [Fact]
    public void A_single_stage_is_empty_at_once_and_the_step_ends_after_the_throw()
    {
        using var rig = new StepRig(Kitchen.Dough);
        var step = Squeeze(rig, 1);
        rig.Start(step);
        Assert.Equal(SqueezeGameplay.FirstSqueezeDelay + SqueezeGameplay.ThrowTime, rig.SecondsUntilDone(), 2 * Tick);
        Assert.Equal(0f, rig.Shown(StepRig.Id));
    }

    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
