/*
 * Drives the mixing bowl through simulated pointer input and checks its clock, spin, layer colours
 * and spoon. Most tests begin with Warm, which steps past the warm-up, then stir and read the
 * funnel's state. The clock runs down while the spoon moves fast enough, and an observer that
 * looks periodically stops it once the spoon is still. Time bounds therefore allow for one
 * observer period and a tick or two.
 */
using System.Numerics;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Kitchen.Mixing;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Mixing;

public class MixingTests
{
    private const float Tick = 1f / 60f;

    /// <summary>A new rig, past the mix's warm-up.</summary>
    private static MixingRig Warm()
    {
        var rig = new MixingRig();
        // Half a second has to outlast the warm-up; the assertion below stops a test from going on
        // with a mix that is not ready.
        rig.Host.StepSeconds(0.5f);
        Assert.True(rig.Funnel.IsInited);
        return rig;
    }

    [Fact]
    public void Holding_the_spoon_still_pauses_the_mix_within_the_observer_period_and_moving_again_restarts_it()
    {
        using var rig = Warm();
        rig.Stir(2f, release: false);
        Assert.True(rig.Funnel.IsTimeRunning);
        Assert.Equal(MixingFunnel.MixingRotationVelocity, rig.Funnel.RotationVelocity, 0.01f);

        // The finger stays down and still.
        int still = rig.Run.RunUntil(() => !rig.Funnel.IsTimeRunning, seconds: 1f);
        // The finger may stop just after the observer has looked, so the pause can come a whole
        // period later, plus the tick that notices it.
        Assert.InRange(still * Tick, 0f, MixingGameplay.ObserverPeriod + Tick);
        float held = rig.Funnel.CurrentTime;
        rig.Host.StepSeconds(MixingFunnel.SpinDownTime + 0.1f);
        // Exact equality on purpose: the clock stands still during the spin-down, while the
        // rotation only eases to its idle speed.
        Assert.Equal(held, rig.Funnel.CurrentTime);
        Assert.Equal(MixingFunnel.IdleRotationVelocity, rig.Funnel.RotationVelocity, 0.01f);

        rig.Stir(1f);
        Assert.True(rig.Funnel.IsTimeRunning);
        Assert.True(rig.Funnel.CurrentTime < held - 0.9f);
        Assert.True(rig.Funnel.RotationVelocity > 150f);
    }

    [Fact]
    public void Stirring_in_bursts_adds_up_to_the_mixing_time_however_long_the_pauses()
    {
        using var rig = Warm();
        const float burst = 3.1f, pause = 5f;
        float usedBefore = 0f;
        for (int i = 0; i < 5; i++)
        {
            Assert.True(rig.Funnel.IsInited);
            rig.Stir(burst);
            // Lets the observer see the still spoon, so that the time read next no longer changes
            // during the pause.
            rig.Host.StepSeconds(MixingGameplay.ObserverPeriod + Tick);
            float used = rig.Used;
            // The burst that finishes the mix is cut short by the end of the clock, so the range
            // check below would not hold for it.
            if (!rig.Funnel.IsInited) break;
            // The burst counts, plus at most one observer period before the still spoon is seen.
            Assert.InRange(used - usedBefore, burst - Tick, burst + MixingGameplay.ObserverPeriod + 2 * Tick);
            rig.Host.StepSeconds(pause);
            Assert.Equal(used, rig.Used);
            usedBefore = used;
            // The half-way callback has come once when more than half the time is used, and later
            // bursts must not raise it again.
            Assert.Equal(used > rig.Gameplay.MixingTime / 2f ? 1 : 0, rig.Halves);
        }
        // Four bursts (at most 13.6 s) were not enough, the fifth was.
        Assert.False(rig.Funnel.IsInited);
        Assert.Equal(0f, rig.Funnel.CurrentTime);
        // The clock is already at zero here, but completion is reported only after the layers'
        // fade, hence the wait of StopFadeTime.
        rig.Run.RunUntil(() => rig.Completes == 1, seconds: MixingFunnel.StopFadeTime + 0.1f);
        Assert.Equal(1, rig.Halves);
        Assert.False(rig.Gameplay.IsStarted);
        rig.Host.StepSeconds(MixingGameplay.SpoonMoveTime + 0.1f);
        Assert.False(rig.Spoon.GameObject.ActiveSelf);
        Assert.All(rig.Funnel.Sprites, s => Assert.Equal(0f, s.Color.A, 0.01f));
    }

    [Fact]
    public void The_layers_are_opaque_at_half_time_and_reach_the_target_colour_at_the_end()
    {
        using var rig = Warm();
        Assert.All(rig.Funnel.Sprites, s => Assert.Equal(0f, s.Color.A));
        rig.Stir(8f);
        Assert.Equal(1, rig.Halves);
        Assert.All(rig.Funnel.Sprites, s => Assert.Equal(1f, s.Color.A));
        // Adds up to 14.9 s of stirring with the 8 s above, and the finger stays down so the
        // layers are read while the mix is still held.
        rig.Stir(6.9f, release: false);
        // The third colour, 0.6 red and 1 blue, has far to go to the target's 0.95 and 0.66, so a
        // blend that did not progress would show.
        var layer = rig.Funnel.Sprites[2];
        Assert.Equal(MixingRig.Target.R, layer.Color.R, 0.02f);
        Assert.Equal(MixingRig.Target.B, layer.Color.B, 0.02f);
    }

    [Fact]
    public void A_popup_freezes_the_spoon_and_the_spin_but_not_the_running_time()
    {
        using var rig = Warm();
        rig.Stir(1f, release: false);
        var popups = rig.Run.Resolve<PopupManager>();
        popups.ShowPopup(PopupId.InternetUnavailable);
        var spoonAt = rig.Spoon.Position;
        var spin = rig.Funnel.RotationRoot.LocalEulerAngles.Z;
        float time = rig.Funnel.CurrentTime;

        // This point is inside the bowl (0.25 + 0.25 = 0.5 in the ellipse equation), so a spoon
        // that was not frozen would move to it.
        rig.Host.PointerMove(rig.Host.ScreenPointOf(new Vector3(1f, -0.5f, 0f)));
        rig.Host.StepSeconds(1f);

        Assert.Equal(spoonAt, rig.Spoon.Position);
        Assert.Equal(spin, rig.Funnel.RotationRoot.LocalEulerAngles.Z);
        Assert.InRange(time - rig.Funnel.CurrentTime, 1f - 2 * Tick, 1f + 2 * Tick);
    }

    /// <summary>
    /// The half axes are 2 and 1. A finger at x = 5 leaves the spoon on the rim at 2, leaning
    /// -11.25 degrees; at x = 20 the spoon stays there and the lean reaches only -15. Pulling
    /// straight up moves it to the rim without a lean.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Pointers => new()
    {
        // pointer x, y -> spoon x, y, tilt
        { 0.5f, 0.2f, 0.5f, 0.2f, 0f },
        { 5f, 0f, 2f, 0f, -11.25f },
        { -5f, 0f, -2f, 0f, 11.25f },
        { 0f, 4f, 0f, 1f, 0f },
        { 20f, 0f, 2f, 0f, -15f },
    };

    [Theory]
    [MemberData(nameof(Pointers))]
    public void The_spoon_stays_in_the_ellipse_and_leans_when_the_finger_pulls_beyond_it(float px, float py, float sx, float sy, float tilt)
    {
        using var rig = Warm();
        var screen = rig.Host.ScreenPointOf(new Vector3(px, py, 0f));
        rig.Host.PointerDown(screen);
        rig.Host.Step();
        Assert.Equal(sx, rig.Spoon.Position.X, 0.05f);
        Assert.Equal(sy, rig.Spoon.Position.Y, 0.05f);
        Assert.Equal(tilt, Signed(rig.Spoon.LocalEulerAngles.Z), 0.5f);
        rig.Host.PointerUp(screen);
    }

    [Fact]
    public void A_finger_anywhere_round_the_bowl_keeps_the_spoon_inside_the_ellipse()
    {
        using var rig = Warm();
        for (int i = 0; i < 24; i++)
        {
            // Steps of 15 degrees, 24 of them for a full turn, on an ellipse with half axes 6 and
            // 4 that lies wholly outside the bowl.
            float a = i * MathF.PI / 12f;
            rig.Host.PointerMove(rig.Host.ScreenPointOf(new Vector3(6f * MathF.Sin(a), 4f * MathF.Cos(a), 0f)));
            rig.Host.Step();
            var p = rig.Spoon.Position;
            // The ellipse equation gives 1 on the rim, as at (2, 0), and less inside; the limit of
            // 1.01 leaves room for rounding.
            float inside = Sq(p.X / (MixingRig.Width / 2f)) + Sq(p.Y / (MixingRig.Height / 2f));
            Assert.True(inside <= 1.01f, $"spoon at {p} for angle {a}");
        }
    }

    /// <summary>
    /// The rows bracket the threshold: 0.09 units per tick must not stir and 0.15 must.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.09f, false)]
    [InlineData(0.15f, true)]
    public void Only_a_spoon_moving_faster_than_the_threshold_per_tick_stirs(float unitsPerTick, bool stirs)
    {
        using var rig = Warm();
        // The finger lands (the spoon's jump to it counts as a stir until the observer looks),
        // then goes back and forth along the middle of the bowl for three seconds.
        float x = -1.5f, dir = 1f;
        rig.Host.PointerDown(rig.Host.ScreenPointOf(new Vector3(x, 0f, 0f)));
        rig.Host.StepSeconds(MixingGameplay.ObserverPeriod + 0.1f);
        Assert.False(rig.Funnel.IsTimeRunning);
        float before = rig.Funnel.CurrentTime;
        bool ran = false;
        for (int i = 0; i < 180; i++)
        {
            x += dir * unitsPerTick;
            // Turning just past 1.5 keeps the finger within about 1.65, short of the rim at 2, so
            // clamping never shortens a step and the speed stays as given.
            if (MathF.Abs(x) > 1.5f) dir = -dir;
            rig.Host.PointerMove(rig.Host.ScreenPointOf(new Vector3(x, 0f, 0f)));
            rig.Host.Step();
            // Remembers a run on any tick, since the clock may have stopped again by the end of
            // the loop.
            ran |= rig.Funnel.IsTimeRunning;
        }
        Assert.Equal(stirs, ran);
        Assert.Equal(stirs, rig.Funnel.CurrentTime < before);
    }

    [Fact]
    public void Stirring_before_the_warm_up_has_ended_has_no_effect()
    {
        // Built directly, since Warm would step past the period under test.
        using var rig = new MixingRig();
        // Ends two ticks before the warm-up does, so the whole stroke falls inside it and the
        // clock must still be full.
        rig.Stir(MixingFunnel.WarmUpTime - 2 * Tick, release: false);
        Assert.False(rig.Funnel.IsTimeRunning);
        Assert.Equal(rig.Gameplay.MixingTime, rig.Funnel.CurrentTime);
    }

    private static float Sq(float v) => v * v;

    /// <summary>
    /// Euler angles can come back as 0 to 360, so a lean of -11.25 may read 348.75; this brings it
    /// back to the signed form the table uses.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
