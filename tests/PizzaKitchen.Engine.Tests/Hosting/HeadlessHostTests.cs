/*
 * Exercises the headless host as game tests use it: input, stepping, error checks, options,
 * pausing and cleanup. Small private components play the game's part and record what reaches them,
 * while AddCamera and AddBox build the scene they act in. A test usually creates a host, adds
 * objects, steps once, sends gestures that run their own ticks, and then reads the records.
 * Disposing the host is part of the behaviour under test, because it fails when unexpected errors
 * were logged.
 */
using System.Numerics;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>Counts presses that land on its own collider, as a game button would.</summary>
    private sealed class TapCounter : Component
    {
        public int Taps;

        protected override void Update()
        {
            var input = World.Input;
            for (int i = 0; i < input.TouchCount; i++)
            {
                var touch = input.GetTouch(i);
                // Began lasts for one tick, so a tap counts once however long the finger stays
                // down. The ray must hit this very object, not just anything under the finger.
                if (touch.Phase == TouchPhase.Began
                    && World.Physics.RaycastFromScreen(Camera.MainOf(World)!, touch.Position, out var hit)
                    && hit.GameObject == GameObject)
                    Taps++;
            }
        }
    }

    /// <summary>Picked up under the finger, follows it, and remembers what it was dropped on.</summary>
    private sealed class Draggable : Component
    {
        public readonly List<(int Frame, TouchPhase Phase)> Trace = new();
        public Collider? DroppedOn;
        private bool _held;

        /// <summary>
        /// Runs in three stages: a press decides whether the item is held, a held item follows the
        /// finger, and the release looks for a target. The move comes before the release check, so
        /// the item also reaches the final point on the last tick.
        /// </summary>
        protected override void Update()
        {
            var camera = Camera.MainOf(World)!;
            if (!World.Input.TryGetFinger(0, out var touch)) return;
            var at = camera.ScreenToWorldPoint(touch.Position);
            if (touch.Phase == TouchPhase.Began)
                _held = World.Physics.OverlapPoint(at) == GetComponent<Collider>();
            if (!_held) return;
            Trace.Add((Time.FrameCount, touch.Phase));
            // Keeps the item's own z, so dragging does not change its depth.
            Transform.Position = new Vector3(at, Transform.Position.Z);
            if (touch.IsDown) return;
            _held = false;
            // The item now lies at the drop point as well, so its own collider has to be passed
            // over to find the target.
            foreach (var c in World.Physics.OverlapPointAll(at))
                if (c.GameObject != GameObject) { DroppedOn = c; break; }
        }
    }

    private sealed class Recorder : Component
    {
        public readonly List<string> Events = new();
        protected override void Update()
        {
            // The frame number is recorded so that a test can tell on which tick the press
            // arrived.
            if (World.Input.BackPressed) Events.Add($"back@{Time.FrameCount}");
            if (World.Input.InputString.Length > 0) Events.Add($"text:{World.Input.InputString}");
        }
        protected override void OnApplicationPause(bool paused) => Events.Add(paused ? "pause" : "resume");
        protected override void OnApplicationQuit() => Events.Add("quit");
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("the oven is on fire");
    }

    private static Camera AddCamera(HeadlessHost host, Vector3 position)
    {
        var go = host.World.CreateObject("Main Camera");
        // Camera.MainOf is how the components above find their camera, and the tag marks this one
        // as the main one.
        go.Tag = Camera.MainCameraTag;
        go.Transform.Position = position;
        return go.AddComponent<Camera>();
    }

    private static GameObject AddBox(HeadlessHost host, string name, Vector3 position, float size = 1f)
    {
        var go = host.World.CreateObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector2(size, size);
        return go;
    }

    [Fact]
    public void A_button_counts_the_taps_that_land_on_it()
    {
        using var host = new HeadlessHost();
        var camera = AddCamera(host, new Vector3(0, 0, -10));
        var button = AddBox(host, "Button", new Vector3(2, 1, 0));
        var counter = button.AddComponent<TapCounter>();
        host.Step();

        host.Tap(button);
        host.Tap(button);
        // The box is 1 wide around (2, 1), so it reaches to (2.5, 1.5) and this point near its
        // corner still counts.
        host.TapWorld(new Vector3(2.4f, 1.4f, 0));
        host.TapWorld(new Vector3(-2, 0, 0));      // beside it
        host.Tap(new Vector2(640, 360));           // the screen centre is (0, 0)
        Assert.Equal(3, counter.Taps);

        // Once the camera moved over it, the screen centre is the button.
        camera.Transform.Position = new Vector3(2, 1, -10);
        host.Tap(new Vector2(640, 360));
        Assert.Equal(4, counter.Taps);
        host.AssertNoErrors();
    }

    [Fact]
    public void Dragging_an_item_onto_a_target_sees_each_phase_on_its_tick()
    {
        using var host = new HeadlessHost();
        AddCamera(host, new Vector3(0, 0, -10));
        // At z -1 the item is nearer to the camera than the bowl at z 0, and it must still have
        // that z after the drop.
        var item = AddBox(host, "Tomato", new Vector3(-3, 0, -1), size: 0.5f);
        var bowl = AddBox(host, "Bowl", new Vector3(3, -1, 0), size: 2f);
        var drag = item.AddComponent<Draggable>();
        host.Step();
        int start = host.Frame;

        host.Drag(item, bowl, ticks: 4);

        // A drag of 4 ticks takes 6: the press on the first, moves on the second to fifth, and the
        // release on the sixth.
        var expected = new List<(int, TouchPhase)> { (start + 1, TouchPhase.Began) };
        for (int i = 2; i <= 5; i++) expected.Add((start + i, TouchPhase.Moved));
        expected.Add((start + 6, TouchPhase.Ended));
        Assert.Equal(expected, drag.Trace);
        Assert.Equal(bowl.GetComponent<Collider>(), drag.DroppedOn);
        // The path goes through screen pixels and back to world units, so a small rounding error
        // is allowed.
        Assert.True(Vector3.Distance(new Vector3(3, -1, -1), item.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_drag_moves_in_even_steps()
    {
        using var host = new HeadlessHost();
        var deltas = new List<Vector2>();
        host.World.OnTick += () =>
        {
            if (host.Input.TryGetFinger(0, out var t) && t.Phase == TouchPhase.Moved) deltas.Add(t.DeltaPosition);
        };
        host.Drag(new Vector2(100, 100), new Vector2(200, 140), ticks: 4);
        // The way is (100, 40) in 4 moves, which makes (25, 10) for each.
        Assert.Equal(Enumerable.Repeat(new Vector2(25, 10), 4), deltas);
        Assert.True(host.Input.GetPointerUp(0)); // the drag's last tick shows the release
    }

    [Fact]
    public void Keys_back_and_text_reach_components_once()
    {
        using var host = new HeadlessHost();
        var recorder = host.World.CreateObject("r").AddComponent<Recorder>();
        host.Step();
        host.PressBack();
        host.TypeText("Margo");
        // Stepping on afterwards would expose a key press or text that is delivered more than
        // once.
        host.Step(3);
        Assert.Equal(["back@2", "text:Margo"], recorder.Events);
    }

    [Fact]
    public void Run_until_returns_the_ticks_taken_and_names_the_condition_on_time_out()
    {
        using var host = new HeadlessHost();
        // Half a second is 30 ticks. The small margin absorbs rounding in the summed float time,
        // which could otherwise cost an extra tick.
        Assert.Equal(30, host.RunUntil(() => host.World.Time.Time >= 0.5f - 1e-4f, seconds: 1f));

        var timedOut = Assert.Throws<HostCheckException>(() => host.RunUntil(() => host.Frame > 1000, seconds: 2f));
        // The message has to quote the condition as written in the call, so a time-out can be
        // understood from the test output alone.
        Assert.Contains("host.Frame > 1000", timedOut.Message);
        Assert.Contains("2 s", timedOut.Message);
        // The timed-out wait still ran its full 2 s, 120 ticks on top of the first 30.
        Assert.Equal(30 + 120, host.Frame);
    }

    [Fact]
    public void Step_seconds_runs_whole_ticks()
    {
        using var host = new HeadlessHost();
        host.StepSeconds(1.5f);
        Assert.Equal(90, host.Frame);
    }

    [Fact]
    public void Logged_errors_fail_the_check_and_dispose_with_their_text()
    {
        // Created without using, because Dispose is expected to throw here and has to be called
        // inside an assertion.
        var host = new HeadlessHost();
        host.World.CreateObject("oven").AddComponent<Thrower>();
        host.Step(2);

        var checkFailure = Assert.Throws<HostCheckException>(host.AssertNoErrors);
        Assert.Contains("the oven is on fire", checkFailure.Message);
        // The component throws on both ticks: the first exception neither ends the run nor stops
        // later updates.
        Assert.Contains("2 error(s)", checkFailure.Message);

        // Checking the errors does not clear them, so Dispose reports them again.
        var disposeFailure = Assert.Throws<HostCheckException>(host.Dispose);
        Assert.Contains("the oven is on fire", disposeFailure.Message);
        host.Dispose(); // once is enough
    }

    [Fact]
    public void A_test_that_expects_errors_disposes_quietly()
    {
        using var host = new HeadlessHost();
        // Without this call the logged error would make the using block's Dispose throw. The error
        // is still collected in Errors.
        host.ExpectErrors();
        host.World.Log.Error("expected");
        Assert.Single(host.Errors);
    }

    [Fact]
    public void The_data_folder_is_fresh_per_host_and_removed_on_dispose()
    {
        // Declared outside the using block so that the paths can be checked after both hosts are
        // gone.
        string first, second;
        using (var a = new HeadlessHost())
        using (var b = new HeadlessHost())
        {
            first = a.DataFolder;
            second = b.DataFolder;
            Assert.NotEqual(first, second);
            Assert.True(Directory.Exists(first));
            // A file and a subfolder are left behind so that the removal has to cope with a folder
            // that is not empty.
            File.WriteAllText(Path.Combine(first, "prefs.json"), "{}");
            Directory.CreateDirectory(Path.Combine(first, "sub"));
        }
        Assert.False(Directory.Exists(first));
        Assert.False(Directory.Exists(second));
    }

    [Fact]
    public void Options_set_the_screen_and_the_seed()
    {
        using var a = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1024, ScreenHeight = 768, RandomSeed = 42 });
        using var b = new HeadlessHost(new HeadlessHostOptions { RandomSeed = 42 });
        Assert.Equal((1024, 768), (a.World.Screen.Width, a.World.Screen.Height));
        Assert.Equal((1280, 720), (b.World.Screen.Width, b.World.Screen.Height));
        // The hosts differ in screen size but share a seed, so their first random numbers must
        // match.
        Assert.Equal(a.World.Random.Next(), b.World.Random.Next());
    }

    [Fact]
    public void Resize_pause_resume_and_dispose_reach_the_game()
    {
        var host = new HeadlessHost();
        var recorder = host.World.CreateObject("r").AddComponent<Recorder>();
        int resized = 0;
        host.World.Screen.OnChanged += _ => resized++;

        host.Resize(1560, 720);
        Assert.Equal((1560, 720, 1), (host.World.Screen.Width, host.World.Screen.Height, resized));

        host.Pause();
        Assert.True(host.World.IsPaused);
        host.Resume();
        // Dispose is called by hand because the quit event it sends is part of the list compared
        // next.
        host.Dispose();
        Assert.Equal(["pause", "resume", "quit"], recorder.Events);
    }

    [Fact]
    public void A_real_time_frame_runs_due_ticks_and_nothing_while_paused_or_after_quit()
    {
        using var host = new HeadlessHost();
        Assert.Equal(3, host.RunFrame(TimeSpan.FromMilliseconds(50)));
        // 2 s are worth 120 ticks, but a frame runs 4 at most.
        Assert.Equal(4, host.RunFrame(TimeSpan.FromSeconds(2)));   // capped
        host.Pause();
        Assert.Equal(0, host.RunFrame(TimeSpan.FromSeconds(1)));
        host.Resume();
        // 17 ms is just over one tick, so a result of 1 shows that the paused second is not made
        // up for.
        Assert.Equal(1, host.RunFrame(TimeSpan.FromMilliseconds(17)));
        Assert.Equal(8, host.Frame);

        int quitAt = -1;
        host.World.OnTick += () => { if (host.Frame == 9) { host.World.RequestQuit(); quitAt = host.Frame; } };
        // 50 ms are worth 3 ticks, but the quit requested during the first of them keeps the other
        // two from running.
        Assert.Equal(1, host.RunFrame(TimeSpan.FromMilliseconds(50)));
        Assert.Equal(9, quitAt);
    }

    [Fact]
    public void An_objects_screen_point_comes_from_a_camera_that_sees_its_layer()
    {
        using var host = new HeadlessHost();
        var world = AddCamera(host, new Vector3(0, 0, -10));
        // The masks hold one bit per layer: this camera sees layer 0, the UI camera layer 5, so
        // each box below is visible to one of them.
        world.CullingMask = 1 << 0;
        var uiCamera = host.World.CreateObject("UI Camera").AddComponent<Camera>();
        uiCamera.Transform.Position = new Vector3(100, 0, -10);
        uiCamera.CullingMask = 1 << 5;
        uiCamera.Depth = 1;

        var button = AddBox(host, "Play", new Vector3(101, 0, 0));
        button.Layer = 5;
        // The box is one unit right of the UI camera, which is 72 pixels from the centre at this
        // zoom. The main camera would place it 101 units away.
        Assert.Equal(new Vector2(640 + 72, 360), host.ScreenPointOf(button));
        var floor = AddBox(host, "Floor", new Vector3(0, -1, 0));
        // One unit down in the world adds 72 to y, as screen y grows downwards.
        Assert.Equal(new Vector2(640, 360 + 72), host.ScreenPointOf(floor));
    }
}
