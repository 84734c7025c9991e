/*
 * Checks the animation player by ticking a small world and reading what comes out: states entered,
 * clip events, logged warnings and the pose of a Body child. Rig builds that world around a
 * controller from Character, Dough or the test itself, and assigning the controller binds and
 * poses the player at once. Run plays a script of timed actions through Apply, after the tick an
 * action names, so its effect shows on the following tick. A tick is 1/60 s, and the expected tick
 * numbers and poses rest on that.
 */
using System.Numerics;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Diagnostics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Engine.Tests.Animation;

public sealed class AnimationPlayerTests
{
    // A character in small: Idle bobs, Happy hops while its bool holds, Sad plays once on a
    // trigger from any state, and a Talk overlay wobbles while its bool holds.
    private const float HopSeconds = 0.5f, SadSeconds = 0.25f;

    /// <summary>
    /// The first state added to a layer is the one it starts in, so Idle and Silent must stay
    /// first. The traces also depend on the layer order: Base is 0 and Talk is 1.
    /// </summary>
    private static AnimatorController Character()
    {
        var c = new AnimatorController("Character").AddBool("Happy").AddTrigger("Sad").AddBool("Talk").AddFloat("Blend");
        var baseLayer = c.AddLayer("Base");
        baseLayer.AddState("Idle", new AnimationClip("Idle", 2f, loop: true).Add(AnimationTrack.Wave("Body", AnimatedProperty.PositionY, 0.1f, 2f)))
            .AddTransition("Happy").When("Happy");
        // The way back needs both the cleared bool and the end of the clip, so a hop is finished
        // before Idle. With the bool still set at the end, the clip loops into another hop.
        baseLayer.AddState("Happy", new AnimationClip("Happy", HopSeconds, loop: true)
                .Add(AnimationTrack.Keys("Body", AnimatedProperty.PositionY, new(0f, 0f), new(HopSeconds / 2, 0.5f, Ease.OutQuad), new(HopSeconds, 0f, Ease.InQuad)))
                .AddEvent(HopSeconds / 2, "Top"))
            .AddTransition("Idle").WhenNot("Happy").AtEnd();
        baseLayer.AddState("Sad", new AnimationClip("Sad", SadSeconds).Add(AnimationTrack.Keys("Body", AnimatedProperty.Scale, new(0f, 1f), new(SadSeconds, 0.8f))))
            .AddTransition("Idle").AtEnd();
        // Big has an empty clip, so it has no end to wait for and is left on its float condition
        // alone.
        baseLayer.AddState("Big", AnimationClip.Empty("Big")).AddTransition("Idle").When("Blend", ConditionMode.Less, 0.5f);
        baseLayer.AddAnyStateTransition("Sad").When("Sad");
        // The condition keeps holding while Big plays, yet the trace expects a single entry from
        // tick 4 to tick 11: an any-state transition must not enter again the state it is already
        // in.
        baseLayer.AddAnyStateTransition("Big").When("Blend", ConditionMode.Greater, 0.5f);
        var talk = c.AddLayer("Talk");
        talk.AddState("Silent", AnimationClip.Empty("Silent")).AddTransition("Talk").When("Talk");
        // Talk turns the Body while the base clips move or scale it, so a test can read the two
        // layers' effects apart.
        talk.AddState("Talk", new AnimationClip("Talk", 0.4f, loop: true).Add(AnimationTrack.Wave("Body", AnimatedProperty.Rotation, 5f, 0.4f)))
            .AddTransition("Silent").WhenNot("Talk");
        return c;
    }

    /// <summary>
    /// The Body child and its renderer exist before the controller is assigned, because binding
    /// looks for the tracks' parts then. Body's height of 1 is the rest pose that position tracks
    /// add to.
    /// </summary>
    private static (World World, AnimationPlayer Player, Transform Body) Rig(AnimatorController? controller = null)
    {
        var world = new World(new WorldOptions { RandomSeed = 3 });
        var root = world.CreateObject("Friend");
        var body = root.AddChild("Body", new Vector3(0f, 1f, 0f));
        body.AddComponent<SpriteRenderer>();
        var player = root.AddComponent<AnimationPlayer>();
        player.Controller = controller ?? Character();
        return (world, player, body.Transform);
    }

    /// <summary>What is done after a tick: "Happy=1" sets a bool or float, "Sad!" a trigger, "speed=0" the speed, "off"/"on" the player.</summary>
    private static void Apply(AnimationPlayer player, string action)
    {
        // The trigger form is tested first because it has no '=' to split on. In the last branch
        // only Blend goes to SetFloat; another name is taken as a bool, true for a value other
        // than 0.
        if (action.EndsWith('!')) player.SetTrigger(action[..^1]);
        else if (action == "off") player.Enabled = false;
        else if (action == "on") player.Enabled = true;
        else if (action.StartsWith("speed=")) player.Speed = float.Parse(action[6..]);
        else
        {
            var (name, value) = (action.Split('=')[0], float.Parse(action.Split('=')[1]));
            if (name == "Blend") player.SetFloat(name, value); else player.SetBool(name, value != 0f);
        }
    }

    /// <summary>
    /// The tick numbers follow from the clip lengths, counting the tick of entry as played. Happy
    /// entered on tick 11 lasts 30 ticks, 11 to 40, so its next end is tick 70. In the last row the
    /// hop would end on 40, but speed 0 holds ticks 13 to 30 (18 ticks) and the disabled player
    /// holds 32 to 50 (19 ticks), which gives 40 + 18 + 19 = 77.
    /// </summary>
    public static TheoryData<string, string, int, string> Traces => new()
    {
        // why, script ("tick:action", done after that tick), ticks to run, the states entered ("tick:layer/state")
        { "the bool held over two hops, Idle at the end of the hop it was cleared in", "10:Happy=1 45:Happy=0", 80, "11:0/Happy 70:0/Idle" },
        { "a short bool still finishes its hop", "10:Happy=1 12:Happy=0", 60, "11:0/Happy 40:0/Idle" },
        { "a trigger from any state, back at its clip's end", "5:Sad!", 30, "6:0/Sad 20:0/Idle" },
        { "a trigger cuts a hop short and is used up", "10:Happy=1 20:Sad! 21:Happy=0", 60, "11:0/Happy 21:0/Sad 35:0/Idle" },
        { "float conditions both ways", "3:Blend=0.9 10:Blend=0.1", 20, "4:0/Big 11:0/Idle" },
        { "the overlay layer runs beside the base", "2:Talk=1 3:Happy=1 30:Talk=0 31:Happy=0", 60, "3:1/Talk 4:0/Happy 31:1/Silent 33:0/Idle" },
        { "speed 2 halves the hop", "10:speed=2 10:Happy=1 11:Happy=0", 40, "11:0/Happy 25:0/Idle" },
        { "speed 0 and a disabled player hold the state and its time", "10:Happy=1 11:Happy=0 12:speed=0 30:speed=1 31:off 50:on", 100, "11:0/Happy 77:0/Idle" },
    };

    /// <summary>
    /// The handler is added after Rig has bound the controller, so the starting states are not in
    /// the trace. FrameCount is the number of the tick in progress, which makes it comparable with
    /// the script's ticks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Traces))]
    public void State_traces_follow_the_parameters_on_the_fixed_tick(string why, string script, int ticks, string expected)
    {
        var (world, player, _) = Rig();
        var trace = new List<string>();
        player.OnStateEnter += (layer, state) => trace.Add($"{world.Time.FrameCount}:{layer}/{state}");
        Run(world, player, script, ticks);
        Assert.True(expected == string.Join(' ', trace), $"{why}: expected {expected}, got {string.Join(' ', trace)}");
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// Top stands at 0.25 s, 15 ticks into a hop. Hops begin on ticks 11 and 41, so it fires on 25
    /// and 55; the state is left on 70, before a third could come.
    /// </summary>
    [Fact]
    public void Clip_events_fire_once_per_play_at_their_time()
    {
        var (world, player, _) = Rig();
        var events = new List<string>();
        player.OnClipEvent += name => events.Add($"{world.Time.FrameCount}:{name}");
        Run(world, player, "10:Happy=1 45:Happy=0", 80);
        Assert.Equal(["25:Top", "55:Top"], events);
    }

    /// <summary>
    /// Ticks count from 1 and actions come after world.Tick, so "10:Happy=1" is first seen by tick
    /// 11. Actions of the same tick run in script order, and one numbered above the tick count is
    /// not run.
    /// </summary>
    private static void Run(World world, AnimationPlayer player, string script, int ticks)
    {
        var actions = script.Split(' ').Select(a => a.Split(':', 2)).Select(a => (Tick: int.Parse(a[0]), Action: a[1])).ToList();
        for (int tick = 1; tick <= ticks; tick++)
        {
            world.Tick();
            foreach (var (_, action) in actions.Where(a => a.Tick == tick)) Apply(player, action);
        }
    }

    /// <summary>
    /// Base and overlay write different properties of one Body, so both must show together: 1 + 0.1
    /// in height from Idle's bob and 5 degrees from Talk's wobble.
    /// </summary>
    [Fact]
    public void Layers_add_up_on_the_rest_pose_and_a_new_controller_restores_it()
    {
        var (world, player, body) = Rig();
        world.Step(30); // a quarter of the bob: its top
        Assert.Equal(1.1f, body.LocalPosition.Y, 3);
        Assert.Equal(0f, body.LocalEulerAngles.Z, 3);

        player.SetBool("Talk", true);
        world.Step(6); // Talk is entered on the first of these ticks and plays from it: a quarter of its wobble
        Assert.Equal(5f, body.LocalEulerAngles.Z, 1);
        Assert.Equal(new[] { "Idle", "Talk" }, new[] { player.CurrentStateName(0), player.CurrentStateName(player.GetLayerIndex("Talk")) });

        // Without a controller the Body must return to its rest pose at once, with no tick in
        // between.
        player.Controller = null;
        Assert.Equal(new Vector3(0f, 1f, 0f), body.LocalPosition);
        Assert.Equal(0f, body.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// The keys give no ease, and the expected value shows that InOutSine is then used. Eight ticks
    /// are 8/60 s of a 0.25 s clip, which is 8/15, and the scale goes from 1 towards 0.8 by the
    /// eased share.
    /// </summary>
    [Fact]
    public void Keyed_tracks_ease_between_keys_and_a_finished_clip_holds_its_last_key()
    {
        var (world, player, body) = Rig();
        player.SetTrigger("Sad");
        world.Step(1);
        Assert.Equal("Sad", player.CurrentStateName());
        world.Step(7); // 8 ticks: 8/15 of the way, eased in and out
        float t = EaseFunctions.Evaluate(Ease.InOutSine, 8f / 15f);
        Assert.Equal(1f - 0.2f * t, body.LocalScale.X, 3);
        Assert.Equal(new AnimatorStateInfo("Sad", 8f / 60f, SadSeconds, false).NormalizedTime, player.GetCurrentState().NormalizedTime, 3);
    }

    [Fact]
    public void Alpha_and_sprite_tracks_act_on_the_parts_renderer_and_unknown_names_are_only_warned()
    {
        // After 30 ticks this clip is at 0.5 s: the alpha is halfway from 1 to 0.5, so 0.75, and
        // the second sprite key has just been reached. The track for Missing must not disturb the
        // other two.
        var c = new AnimatorController("Blink").AddBool("Closed");
        c.AddLayer("Base").AddState("Blink", new AnimationClip("Blink", 1f)
            .Add(AnimationTrack.Keys("Body", AnimatedProperty.Alpha, new(0f, 1f), new(1f, 0.5f, Ease.Linear)))
            .Add(AnimationTrack.Sprites("Body", (0f, "Eyes/Open"), (0.5f, "Eyes/Closed")))
            
            .Add(AnimationTrack.Keys("Missing", AnimatedProperty.PositionX, new AnimationKey(0f, 1f))));
        var (world, player, body) = Rig(c);
        var warnings = new List<string>();
        // The listener comes after Rig has bound the controller, so warnings given while binding
        // are not among the two counted below.
        world.Log.OnEntry += e => { if (e.Message.Contains("Animation player")) warnings.Add(e.Message); };
        var sprite = body.GameObject.GetComponent<SpriteRenderer>()!;
        world.Step(30);
        Assert.Equal(0.75f, sprite.Color.A, 2);
        Assert.Equal("Eyes/Closed", sprite.Sprite?.Name);

        // An unknown parameter and a value of the wrong type are both ignored with a warning, and
        // the bool keeps its value.
        player.SetBool("Nope", true);
        player.SetFloat("Closed", 1f);
        Assert.False(player.GetBool("Closed"));
        Assert.Equal(2, warnings.Count);
    }

    // Dough rolled out by a parameter: Roll stands where Blend says, from a ball (x 0.4) to a disc (x 1).
    private const float RollSeconds = 2f, BallWidth = 0.4f;

    /// <summary>
    /// Roll has an end transition, an event and optionally a loop, so the tests can show that
    /// following a parameter overrides what passing time would do. The parameter's name and start
    /// value are arguments, so a test can also name one that is missing or not a float.
    /// </summary>
    private static AnimatorController Dough(bool loop = false, string followed = "Blend", float blend = 0f)
    {
        var c = new AnimatorController("Dough").AddFloat("Blend", blend).AddBool("Done");
        var layer = c.AddLayer("Base");
        layer.AddState("Roll", new AnimationClip("Roll", RollSeconds, loop)
                .Add(AnimationTrack.Keys("Body", AnimatedProperty.ScaleX, new(0f, BallWidth), new(RollSeconds, 1f, Ease.Linear)))
                .AddEvent(0.5f, "Flour"))
            .FollowParameter(followed)
            .AddTransition("Flat").AtEnd();
        // This second way out of Roll has a condition and no end, so it works while the clip's
        // time stands still.
        layer.Find("Roll")!.AddTransition("Flat").When("Done");
        layer.AddState("Flat", AnimationClip.Empty("Flat"));
        return c;
    }

    /// <summary>
    /// The width is 0.4 + 0.6 times the clamped share, so a Blend of 0.5 gives 0.7. A loop at 1
    /// must not wrap to 0, which would show the ball again.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, BallWidth)]
    [InlineData(false, 0.5f, 0.7f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, -1f, BallWidth)]  // clamped to the clip
    [InlineData(false, 3f, 1f)]
    [InlineData(true, 1f, 1f)]           // a looping clip at 1 is at its end, not back at its start
    [InlineData(true, 0.5f, 0.7f)]
    public void A_state_that_follows_a_parameter_stands_at_its_share_of_the_clip(bool loop, float blend, float width)
    {
        var (world, player, body, warnings) = DoughRig(Dough(loop));
        player.SetFloat("Blend", blend);
        world.Step(1);
        Assert.Equal(width, body.LocalScale.X, 3);
        Assert.Equal(Math.Clamp(blend, 0f, 1f), player.GetCurrentState().NormalizedTime, 3);
        Assert.Empty(warnings);
    }

    /// <summary>A rig whose player takes the controller after the warnings are listened to.</summary>
    private static (World World, AnimationPlayer Player, Transform Body, List<string> Warnings) DoughRig(AnimatorController controller)
    {
        // Rig binds the Character first, and the assignment below replaces it, so warnings from
        // binding the given controller reach the list.
        var (world, player, body) = Rig();
        var warnings = new List<string>();
        world.Log.OnEntry += e => { if (e.Level >= LogLevel.Warning) warnings.Add(e.Message); };
        player.Controller = controller;
        return (world, player, body, warnings);
    }

    [Fact]
    public void A_followed_clip_holds_still_over_time_and_is_left_only_on_a_condition()
    {
        var (world, player, body, warnings) = DoughRig(Dough(blend: 0.5f));
        Assert.Equal(0.7f, body.LocalScale.X, 3); // posed at the declared value from binding on
        var events = new List<string>();
        player.OnClipEvent += events.Add;

        // 0.25 of the 2 s clip is 0.5 s, exactly where the Flour event stands, and even so no
        // event may fire.
        player.SetFloat("Blend", 0.25f);
        world.Step(10 * 60); // five clip lengths: no end transition, no events, no drift
        Assert.Equal("Roll", player.CurrentStateName());
        Assert.Equal(0.55f, body.LocalScale.X, 3);
        Assert.Empty(events);

        player.SetFloat("Blend", 0.75f); // back and forth at once
        world.Step(1);
        Assert.Equal(0.85f, body.LocalScale.X, 3);
        player.SetFloat("Blend", 0.1f);
        world.Step(1);
        Assert.Equal(0.46f, body.LocalScale.X, 3);

        player.SetBool("Done", true);
        world.Step(1);
        Assert.Equal("Flat", player.CurrentStateName());
        Assert.Equal(1f, body.LocalScale.X, 3); // a state without tracks: the rest pose
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The Rebind in the middle is what tests "once": binding the same controller again and
    /// stepping on must not repeat the warning. The pose stays at the first key, 0.4.
    /// </summary>
    [Fact]
    public void A_state_that_follows_no_float_parameter_is_warned_once_and_stays_at_its_start()
    {
        foreach (var followed in new[] { "Nope", "Done" }) // missing, and a bool
        {
            var (world, player, body, warnings) = DoughRig(Dough(followed: followed));
            world.Step(30);
            player.Rebind();
            world.Step(30);
            Assert.Equal(BallWidth, body.LocalScale.X, 3);
            Assert.Equal("Roll", player.CurrentStateName());
            Assert.Contains(followed, Assert.Single(warnings));
        }
    }
}
