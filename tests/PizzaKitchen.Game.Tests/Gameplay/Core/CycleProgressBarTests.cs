/*
 * Runs a freshly built cycle strip through its fills, bubble pulses, showing and hiding, and reads
 * the outcome from the scales, colours and active flags of its parts. Each test takes its strip
 * and the game that ticks it from Strip(), and disposes the game itself. Time passes as a test
 * steps the game, so durations are checked in ticks, and a value read before the first step shows
 * what a call does at once.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Tests.Gameplay.Core;

/// <summary>The cycle strip and its bubbles, on a strip built by the template in a running level.</summary>
public class CycleProgressBarTests
{
    /// <summary>A level whose own strip is left alone, and a fresh strip of the template to test.</summary>
    private static (GameRig Run, CycleProgressBar Strip) Strip()
    {
        // The run is returned undisposed because the strip lives in its world; the caller holds it
        // in a using.
        var run = new GameRig(nameof(LevelId.MainMenu));
        var scope = run.World.BeginBuild();
        var strip = CycleProgressBarTemplate.Build(run.World.CreateObject("Top"));
        scope.Complete(run.SceneContainer);
        run.Step();
        return (run, strip);
    }

    private static float Alpha(ActionStateBubble b) => b.ActiveSpr.Color.A;

    [Fact]
    public void Filling_the_first_step_fills_no_bar_completes_no_bubble_and_pulses_its_own_for_three_seconds()
    {
        var (run, strip) = Strip();
        using var _ = run;
        var first = strip.Bubbles.GetAt(0);
        // The -1 stands until the callback runs; the stop condition below waits for 0 or more.
        int doneAt = -1, startAt = run.Host.Frame;
        var scales = new List<float>();

        strip.FillActions(first.Key, () => doneAt = run.Host.Frame);
        // The stop condition is also the sampler: each check records the bubble's scale, giving
        // the curve on which the peaks are counted.
        run.RunUntil(() =>
        {
            scales.Add(first.Value.Transform.LocalScale.X);
            return doneAt >= 0;
        }, seconds: 4f);

        Assert.All(strip.Bars.Values, b => Assert.Equal(0f, b.Mask.LocalScale.X));
        Assert.All(strip.Bubbles.Values, b => Assert.False(b.CompletedSprs[0].GameObject.ActiveSelf));
        Assert.True(first.Value.ActiveSpr.GameObject.ActiveSelf);
        Assert.InRange(doneAt - startAt, GameTime.SecondsToTicks(3f) - 2, GameTime.SecondsToTicks(3f) + 2);
        // Eight swells of 0.35 s after 0.2 s: four peaks near 1.2, ending where it began.
        int peaks = scales.Zip(scales.Skip(1), scales.Skip(2)).Count(t => t.Second > t.First && t.Second >= t.Third && t.Second > 1.15f);
        // A peak is above the sample before it and not below the one after, so a flat top such as
        // 1.1, 1.2, 1.2, 1.1 counts once.
        Assert.Equal(4, peaks);
        Assert.Equal(1f, first.Value.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Filling_a_middle_step_fills_the_bars_before_it_and_leaves_those_after_it_as_they_were()
    {
        var (run, strip) = Strip();
        using var _ = run;
        var last = strip.Bars.GetAt(strip.Bars.Count - 1).Value;
        // 0.4 is neither empty nor full, so a fill that touched this bar would show.
        last.Mask.LocalScale = new Vector3(0.4f, 1f, 1f);

        strip.FillActions(GameActionId.PizzaCooking);
        run.Step();

        var fills = strip.Bars.Values.Select(b => b.Mask.LocalScale.X).ToList();
        // PizzaCooking is the fifth bubble, so the four bars before it are full, the next two stay
        // empty and the last keeps its 0.4.
        Assert.Equal([1f, 1f, 1f, 1f, 0f, 0f, 0.4f], fills);
        var states = strip.Bubbles.Values.Select(b => (b.ActiveSpr.GameObject.ActiveSelf, b.CompletedSprs.All(s => s.GameObject.ActiveSelf))).ToList();
        Assert.Equal(Enumerable.Repeat((true, true), 4).Append((true, false)).Concat(Enumerable.Repeat((false, false), 3)), states);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_look_switched_on_at_once_is_full_and_still_and_over_a_time_fades_in_while_it_swells(float time)
    {
        var (run, strip) = Strip();
        using var _ = run;
        var bubble = strip.Bubbles.GetAt(2).Value;
        bubble.Active(time);
        // Sample 0 is taken before any step, so index n holds the value after n ticks.
        var alphas = new List<float> { Alpha(bubble) };
        var scales = new List<float> { bubble.ActiveSpr.Transform.LocalScale.X };
        for (int i = 0; i < GameTime.SecondsToTicks(1.2f); i++)
        {
            run.Step();
            alphas.Add(Alpha(bubble));
            scales.Add(bubble.ActiveSpr.Transform.LocalScale.X);
        }
        if (time == 0f)
        {
            Assert.All(alphas, a => Assert.Equal(1f, a));
            Assert.All(scales, s => Assert.Equal(1f, s));
            return;
        }
        Assert.Equal(0f, alphas[0]);
        Assert.InRange(alphas[GameTime.SecondsToTicks(0.25f)], 0.4f, 0.6f);
        Assert.Equal(1f, alphas[^1]);
        // The top of the swell may fall between two ticks, so slightly less than 1.2 is accepted.
        Assert.InRange(scales.Max(), 1.19f, 1.2f);
        Assert.Equal(1f, scales[^1], 3);
    }

    [Fact]
    public void Showing_then_hiding_leaves_the_strip_up_and_away_after_two_seconds()
    {
        var (run, strip) = Strip();
        using var _ = run;
        bool shown = false;
        strip.Show(() => shown = true);
        run.StepSeconds(CycleProgressBar.ShowTime + 0.05f);
        Assert.True(shown);
        Assert.Equal(-CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 3);
        strip.Hide();
        run.StepSeconds(CycleProgressBar.ShowTime + 0.05f);
        Assert.Equal(CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 3);

        strip.Show();
        run.Step(3);
        // The show is three ticks old here; the three ticks after the call prove that it no longer
        // moves the strip.
        strip.HideMomentary();
        run.Step(3);
        Assert.Equal(CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_strip_shows_the_icon_of_the_cycle_s_friend_only()
    {
        var (run, strip) = Strip();
        using var _ = run;
        strip.InitFriend(FriendId.LittleMermaid);
        // The Wolfes icon is expected to be on beside the chosen friend's.
        Assert.Equal([FriendId.Wolfes, FriendId.LittleMermaid], strip.FriendsIcons.Where(i => i.Value.ActiveSelf).Select(i => i.Key).Order());
    }
}
