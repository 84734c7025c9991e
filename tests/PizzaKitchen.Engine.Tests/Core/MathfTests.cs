/*
 * Checks the engine's smoothing and sign helpers. Spring feeds each SmoothDamp result, and the
 * velocity passed by ref, into the next call, and the tests for settling, timing and top speed
 * judge the list of positions it returns. The tests for missing frame time and for resting at the
 * target call SmoothDamp once instead, because they also check the velocity it leaves.
 */
namespace PizzaKitchen.Engine.Tests.Core;

public class MathfTests
{
    private const float Tick = 1f / 60f;

    /// <summary>Runs the spring at 60 Hz and returns the value after each step.</summary>
    private static List<float> Spring(float from, float to, float smoothTime, float maxSpeed, int steps, float dt = Tick)
    {
        var values = new List<float>();
        // The velocity is declared outside the loop because it carries the motion from one call to
        // the next; resetting it per step would restart the spring every tick.
        float velocity = 0f, current = from;
        for (int i = 0; i < steps; i++)
        {
            current = Mathf.SmoothDamp(current, to, ref velocity, smoothTime, maxSpeed, dt);
            values.Add(current);
        }
        return values;
    }

    [Theory]
    [InlineData(0f, 10f, 0.05f)]
    [InlineData(10f, -2f, 0.3f)]
    [InlineData(-5f, -5f, 0.1f)]
    public void SmoothDamp_settles_on_the_target_without_passing_it(float from, float to, float smoothTime)
    {
        var values = Spring(from, to, smoothTime, float.PositiveInfinity, 600);
        Assert.Equal(to, values[^1], 3);
        // With equal ends, as in the -5 case, the sign is 0 and both loop checks become 0 >=
        // -1e-6, so only the final value is really tested there.
        float sign = MathF.Sign(to - from);
        for (int i = 1; i < values.Count; i++)
        {
            Assert.True((values[i] - values[i - 1]) * sign >= -1e-6f, $"step {i} turned back");
            Assert.True((to - values[i]) * sign >= -1e-6f, $"step {i} passed the target");
        }
    }

    [Fact]
    public void SmoothDamp_takes_about_its_smooth_time_and_is_faster_when_shorter()
    {
        // Adding 1 turns the zero-based index into a tick count. If 90 percent is not reached,
        // FindIndex gives -1 and the result 0 falls below both ranges.
        static int TicksToNinetyPercent(float smoothTime) =>
            Spring(0f, 1f, smoothTime, float.PositiveInfinity, 600).FindIndex(v => v >= 0.9f) + 1;
        int quick = TicksToNinetyPercent(0.05f), slow = TicksToNinetyPercent(0.5f);
        Assert.InRange(quick, 2, 12);
        Assert.InRange(slow, 30, 120);
    }

    [Fact]
    public void SmoothDamp_never_moves_faster_than_the_max_speed()
    {
        var values = Spring(0f, 100f, 0.1f, maxSpeed: 6f, steps: 60);
        for (int i = 1; i < values.Count; i++)
            Assert.True(values[i] - values[i - 1] <= 6f * Tick + 1e-4f, $"step {i} moved {values[i] - values[i - 1]}");
        // One second at 6 units per second covers at most 6 units, far short of the target at 100.
        Assert.InRange(values[^1], 5f, 6.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void SmoothDamp_without_frame_time_changes_nothing(float dt)
    {
        float velocity = 3f;
        Assert.Equal(2f, Mathf.SmoothDamp(2f, 8f, ref velocity, 0.1f, dt));
        Assert.Equal(3f, velocity);
    }

    [Fact]
    public void SmoothDamp_at_the_target_stays_there_with_no_velocity()
    {
        float velocity = 0f;
        Assert.Equal(4f, Mathf.SmoothDamp(4f, 4f, ref velocity, 0.05f, Tick));
        Assert.Equal(0f, velocity);
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.5f, -1f)]
    public void Sign_counts_zero_as_positive(float value, float sign) => Assert.Equal(sign, Mathf.Sign(value));
}
