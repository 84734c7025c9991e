/*
 * Tests swipes on a ButtonSwype in its two modes: judged when the finger is lifted, or fired while
 * it is still down. Start builds a UiRun with one button whose callbacks note "swipe" or "wrong",
 * and the tests drag from the button's position by an exact number of pixels. Lengths of 10 and 11
 * pixels sit on either side of the limit, which a swipe must exceed.
 */
using System.Numerics;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Tests.Ui;

public class ButtonSwypeTests
{
    /// <summary>Screen moves per direction: y grows down, so Up is a smaller y.</summary>
    private static Vector2 Step(SwypeAngleId direction) => direction switch
    {
        SwypeAngleId.Up => new(0f, -1f),
        SwypeAngleId.Down => new(0f, 1f),
        SwypeAngleId.Left => new(-1f, 0f),
        SwypeAngleId.Right => new(1f, 0f),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Five wanted directions, four moves and two lengths make 40 cases. Only the four with a
    /// matching direction and 11 pixels expect "swipe"; None matches no move, so it expects "wrong"
    /// throughout.
    /// </summary>
    public static TheoryData<SwypeAngleId, SwypeAngleId, float, string> Swipes()
    {
        var data = new TheoryData<SwypeAngleId, SwypeAngleId, float, string>();
        SwypeAngleId[] directions = [SwypeAngleId.Up, SwypeAngleId.Down, SwypeAngleId.Left, SwypeAngleId.Right];
        foreach (var wanted in directions.Append(SwypeAngleId.None))
            foreach (var moved in directions)
                foreach (var pixels in new[] { 10f, 11f })
                    data.Add(wanted, moved, pixels, wanted == moved && pixels > 10f ? "swipe" : "wrong");
        return data;
    }

    /// <summary>
    /// Direction and mode are set before Init hands over the callbacks. The caller owns the
    /// returned rig and must dispose it.
    /// </summary>
    private static (UiRun Rig, ButtonSwype Button) Start(SwypeAngleId angle, bool withoutRelease)
    {
        var rig = new UiRun();
        var button = rig.Add<ButtonSwype>();
        button.SwypeAngle = angle;
        button.SwypeWithoutRelease = withoutRelease;
        button.Init(() => rig.Note("swipe"), () => rig.Note("wrong"));
        return (rig, button);
    }

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_fires_on_release_when_it_went_far_enough_the_right_way(SwypeAngleId wanted, SwypeAngleId moved, float pixels, string expected)
    {
        var (rig, button) = Start(wanted, withoutRelease: false);
        using (rig)
        {
            rig.Host.Drag(rig.On, rig.On + Step(moved) * pixels, ticks: 3);
            // A drag ends off a 72 px button only when it went further: these stay on, so the click plays too.
            Assert.Equal($"ui_click,{expected}", rig.Events);
            // The flag is down after release whether the swipe was accepted or not.
            Assert.False(button.Swyped);
        }
    }

    /// <summary>
    /// In this mode a move that is too short or goes the other way stays silent, where a release
    /// would have reported "wrong".
    /// </summary>
    [Theory]
    [InlineData(SwypeAngleId.Up, 11f, "swipe")]
    [InlineData(SwypeAngleId.Up, 10f, "")]
    [InlineData(SwypeAngleId.Down, 11f, "")]
    public void Without_release_a_swipe_fires_once_while_the_finger_is_down(SwypeAngleId moved, float pixels, string expected)
    {
        var (rig, button) = Start(SwypeAngleId.Up, withoutRelease: true);
        using (rig)
        {
            rig.Host.PointerDown(rig.On);
            rig.Host.Step();
            // Moves in two halves: for 11 pixels the finger is at 5.5 first and passes the limit
            // only with the second move. The three steps after that would expose a swipe that
            // fires again on each tick.
            rig.Host.PointerMove(rig.On + Step(moved) * pixels / 2f);
            rig.Host.Step();
            rig.Host.PointerMove(rig.On + Step(moved) * pixels);
            rig.Host.Step(3);
            Assert.Equal(expected, string.Join(",", rig.Trace));
            // While the finger is down the flag stays up until the swipe fires, so it is still set
            // in the cases that expect nothing.
            Assert.Equal(expected == "", button.Swyped);
            rig.Host.PointerUp(rig.On);
            rig.Host.Step(2);
            // Lifting the finger may add the click sound, but neither a second "swipe" nor a late
            // "wrong".
            Assert.Equal(expected, string.Join(",", rig.Trace.Where(t => t != "ui_click")));
        }
    }
}
