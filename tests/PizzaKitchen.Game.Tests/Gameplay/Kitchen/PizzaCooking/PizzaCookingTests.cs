/*
 * Plays the pizza level in a headless game, from raw dough to boxed pizza, and checks the result,
 * timing and sounds of its stages. PizzaRig loads the level for one pizza and offers a
 * PizzaPlayer, whose methods carry out rolling, sauce, toppings and baking; the stages follow one
 * another, so a test plays the earlier ones to reach the one it examines. What lies on the pizza
 * is read from layer alpha through Shown, and durations come from the tick counts that RunUntil
 * returns.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.PizzaCooking;

public class PizzaCookingTests
{
    /// <summary>
    /// RunUntil counts in ticks, so the tests multiply by this to compare with limits in seconds:
    /// 540 ticks make 9 seconds. It has to match the length of the host's step.
    /// </summary>
    private const float Tick = 1f / 60f;

    /// <summary>The real game headless, the pizza chosen on an empty scene, then the pizza level loaded as the cycle would.</summary>
    private sealed class PizzaRig : IDisposable
    {
        /// <summary>
        /// Start returns only once the controller exists and its PizzaBlank is set, which is what
        /// lets Blank and the player be used straight away. The player needs the host, so Run is
        /// assigned first.
        /// </summary>
        public PizzaRig(PizzaId pizza)
        {
            Run = KitchenLevelStart.Start(LevelId.PizzaCooking, pizza, s => s.First<PizzaCookingController>() is { PizzaBlank: not null }, "the pizza level up");
            Player = new PizzaPlayer(Run.Host);
        }

        public GameRig Run { get; }
        public HeadlessHost Host => Run.Host;
        public PizzaPlayer Player { get; }
        /// <summary>
        /// Looked up on each use rather than stored. The null-forgiving mark rests on the wait in
        /// the constructor.
        /// </summary>
        public IngridientLayersHolder Blank => Player.Level.PizzaBlank!.Layers;

        /// <summary>Holds a finger at a world point for <paramref name="seconds"/>, then lifts it.</summary>
        public void HoldAt(Vector3 world, float seconds)
        {
            // Converted once, before the press, so the finger stays at one screen point even if
            // the object under it moves during the hold.
            var at = Host.ScreenPointOf(world);
            Host.PointerDown(at);
            Host.StepSeconds(seconds);
            Host.PointerUp(at);
            // One more step lets the game handle the lifted finger before the caller checks
            // anything.
            Host.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    /// <summary>How far the layer of <paramref name="id"/> shows: its first picture's alpha.</summary>
    private static float Shown(IngridientLayersHolder holder, IngridientId id) => holder.GetLayer(id)!.Sprites[0].Color.A;

    [Fact]
    public void A_still_finger_or_a_press_on_a_collider_rolls_nothing_and_a_moving_one_rolls_the_dough_flat()
    {
        using var rig = new PizzaRig(PizzaId.Margarita);
        rig.Player.WaitForPin();
        var pin = rig.Player.Rolling.RollingPin;
        var dough = rig.Player.Rolling.RollingDought;
        // The pizza's own dough layer stays hidden during the rolling, while a separate animated
        // dough is seen. The two change places when the rolling is complete, as the checks at the
        // end show.
        Assert.Equal(0f, Shown(rig.Blank, IngridientId.Dough), 0.01f);
        Assert.True(dough.AnimDough.GameObject.ActiveSelf && !dough.AnimDoughChristmasTree.GameObject.ActiveSelf, "only the round dough lies there");
        // The pin is drawn larger at the near end of its track and shrinks to a scale of 1 at the
        // far end, which is checked after the move up.
        Assert.Equal(1f + RollingPin.PerspectiveScaleYDistance, pin.Transform.LocalScale.X, 0.01f);

        // A finger held still at the pin's height, and one held on the music switch (a collider).
        var rest = pin.Transform.Position;
        // The finger rests at the pin's own height, so there is no gap for the pin to close and no
        // distance is rolled.
        rig.HoldAt(new Vector3(PizzaPlayer.RollX, rest.Y, 0f), 2f);
        rig.HoldAt(rig.Run.Find(SceneSkeleton.MusicButtonName).Transform.Position, 2f);
        Assert.Equal(0f, dough.CurrentRollingDistance);
        Assert.Equal(rest.Y, pin.Transform.Position.Y, 0.01f);

        // Up to the top of the track: 0.2 a tick while the pin lags more than 0.1 behind.
        rig.HoldAt(new Vector3(PizzaPlayer.RollX, 3f, 0f), 1f);
        // The distance follows the pin's travel, not the time held. One second is 60 ticks, which
        // at 0.2 a tick would allow 12 units, yet the count stays between 3 and 3.8 because the
        // pin stops at the end of its track.
        Assert.InRange(dough.CurrentRollingDistance, 3f, 3.8f);
        // Local Y is measured from the bottom of the track, so at the top it equals the track's
        // whole length.
        Assert.Equal(pin.MaxYPosition - pin.MinYPosition, pin.Transform.LocalPosition.Y, 0.02f);
        Assert.Equal(1f, pin.Transform.LocalScale.X, 0.02f);
        Assert.True(dough.Progress > 0f);

        rig.Player.Roll();
        Assert.True(dough.IsCompleted);
        Assert.Equal(1f, Shown(rig.Blank, IngridientId.Dough), 0.01f);
        // With the rolling over, the animated dough and the pin are switched off and only the
        // layer on the pizza is left to see.
        Assert.False(dough.AnimDough.GameObject.ActiveSelf);
        Assert.False(pin.GameObject.ActiveSelf);
        rig.Host.AssertNoErrors();
    }

    [Fact]
    public void Left_alone_each_stage_gives_its_hint_voice_after_nine_seconds_the_rolling_and_the_oven_with_the_hint_hand()
    {
        using var rig = new PizzaRig(PizzaId.Margarita);
        var tutorial = rig.Run.Resolve<Game.Gameplay.Tutorial.TutorialController>();
        var voices = rig.Run.Resolve<VoiceManager>();
        // The sauce bowl and the toppings show their hint as a ghost flying to the pizza, not the hand.
        void HintAfterIdle(string stage, IReadOnlyList<string> hints, bool hand = false)
        {
            // Any one of the stage's hint voices will do. With no voice playing the key is null,
            // and the empty string stands in for it. With hand set, the wait goes on until the
            // pointing finger shows as well.
            int ticks = rig.Host.RunUntil(() => hints.Contains(voices.CurrentVoice?.Key ?? "") && (!hand || tutorial.Finger.GameObject.ActiveSelf),
                12f, $"the {stage} hint");
            // Counted from the call, so each call has to come just as its stage starts waiting for
            // the player. The 12 second limit lies beyond this range, so a slightly late hint
            // fails here with its time shown.
            Assert.InRange(ticks * Tick, 8.5f, 11f);
        }

        rig.Player.WaitForPin();
        HintAfterIdle("rolling", rig.Player.Rolling.TutorVoices, hand: true);
        rig.Player.Roll();
        rig.Player.WaitForBowl();
        HintAfterIdle("sauce", rig.Player.Sauce.TutorVoices);
        rig.Player.SpreadSauceByTap();
        rig.Host.RunUntil(() => rig.Player.Filling.CookingSet != null, 3f, "the toppings laid out");
        HintAfterIdle("toppings", rig.Player.Filling.TutorVoices);
        rig.Player.FillAll();
        rig.Player.WaitForOven();
        HintAfterIdle("baking", rig.Player.Baking.TutorVoices, hand: true);
        rig.Host.AssertNoErrors();
    }

    /// <summary>
    /// A share of 0.5 would be the very edge of the blank's width. At 0.45 the brush is still over
    /// Margarita but already off the tree, and at 0.35 it is over the tree too, so the test follows
    /// the pizza's outline and not merely its size.
    /// </summary>
    public static TheoryData<PizzaId, float, bool> BoundsCases => new()
    {
        // pizza, the brush's offset from the pizza's middle as a share of its width, whether it spreads there
        { PizzaId.Margarita, 0.45f, true },
        { PizzaId.ChristmasTree, 0.45f, false },
        { PizzaId.ChristmasTree, 0.35f, true },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void The_sauce_spreads_only_while_the_carried_brush_is_over_the_pizza_and_carried_round_it_covers_it(PizzaId pizza, float share, bool spreads)
    {
        using var rig = new PizzaRig(pizza);
        rig.Player.Roll();
        var bowl = rig.Player.WaitForBowl();
        var blank = rig.Player.Level.PizzaBlank!;
        // The brush sits at FillingOffset from the bowl, so that offset is subtracted to bring the
        // brush, and not the bowl, to the chosen point.
        var spot = blank.Transform.Position + new Vector3(blank.Size.X * share, 0f, 0f) - new Vector3(bowl.FillingOffset, 0f);
        rig.Host.PointerDown(rig.Host.ScreenPointOf(bowl.DragBowl.GameObject));
        // The press gets a step of its own, so the game sees the bowl taken before the finger
        // moves away.
        rig.Host.Step();
        rig.Host.PointerMove(rig.Host.ScreenPointOf(spot));
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(spreads, bowl.IsSpread);
        // The brush's scale mirrors the state: zero while nothing is poured, above zero while the
        // sauce spreads.
        Assert.Equal(spreads, bowl.FillingBrush.LocalScale.X > 0f);
        rig.Host.PointerUp(rig.Host.ScreenPointOf(spot));
        rig.Host.StepSeconds(1f);
        // Letting go ends the pour in each case, also where the brush had been over the pizza.
        Assert.False(bowl.IsSpread);

        rig.Player.SpreadSauceByDrag();
        Assert.Equal(1f, Shown(rig.Blank, IngridientId.TomatoSauce), 0.01f);
        // Once the pizza is covered the painting mask is gone and the whole layer shows by itself.
        // The looping pour sound must have ended too, or it would run on into the next stage.
        Assert.Null(rig.Player.Sauce.MaskPainting.CanvasPicture.MaskTexture);
        Assert.False(rig.Run.Resolve<SoundManager>().IsPlayed(SauceBowl.SauceSfxLoop));
        rig.Host.AssertNoErrors();
    }

    [Fact]
    public void A_tap_sends_the_bowl_over_the_pizza_where_it_covers_it_in_about_six_seconds_and_picking_it_up_sends_it_back()
    {
        // Fishy takes cream sauce, so this run also checks that the bowl and the finished layer
        // follow the pizza's own sauce.
        using var rig = new PizzaRig(PizzaId.Fishy);
        rig.Player.Roll();
        var bowl = rig.Player.WaitForBowl();
        Assert.Equal(IngridientId.CreamSauce, bowl.IngridientId);
        // A tap moves the bowl's parent and not the bowl itself, so positions are read from the
        // parent. The start is noted before the first tap because the way home is compared with
        // it.
        var holder = bowl.Transform.Parent!;
        var start = holder.Position;

        rig.Host.Tap(bowl.DragBowl.GameObject);
        // The extra tick lets the move land exactly on its end, which the equality check without
        // tolerance depends on.
        rig.Host.StepSeconds(SauceBowl.MoveTime + Tick);
        Assert.Equal(SauceBowl.OverPizzaPosition, holder.Position);
        rig.Host.StepSeconds(1f);
        Assert.True(bowl.IsSpread);
        // Picked up, it goes home and the pour stops when the brush leaves the pizza.
        rig.Host.PointerDown(rig.Host.ScreenPointOf(bowl.DragBowl.GameObject));
        rig.Host.StepSeconds(SauceBowl.MoveTime + 0.5f);
        // Only X and Y return to their starting values; the holder comes to rest at Z 0 whatever
        // its depth was before.
        Assert.Equal(new Vector3(start.X, start.Y, 0f), holder.Position);
        rig.Host.PointerUp(rig.Host.ScreenPointOf(bowl.DragBowl.GameObject));
        rig.Host.StepSeconds(1f);
        Assert.False(bowl.IsSpread);

        rig.Host.Tap(bowl.DragBowl.GameObject);
        // IsFilling is awaited here as the sign that the pizza is covered. The count starts at the
        // tap, so the 5.5 to 7.5 seconds include the bowl's flight to the pizza.
        int ticks = rig.Host.RunUntil(() => bowl.IsFilling, 10f, "the pizza covered");
        Assert.InRange(ticks * Tick, 5.5f, 7.5f);
        rig.Host.RunUntil(() => rig.Player.Sauce.IsCompleted, 3f, "the sauce stage over");
        Assert.Equal(1f, Shown(rig.Blank, IngridientId.CreamSauce), 0.01f);
        // The blank has a layer for each sauce, and the one this pizza does not use must stay
        // hidden.
        Assert.Equal(0f, Shown(rig.Blank, IngridientId.TomatoSauce), 0.01f);
        rig.Host.AssertNoErrors();
    }

    [Fact]
    public void Hawaiians_pineapple_comes_in_a_can_that_the_opener_opens_in_two_passes_before_it_is_poured_on()
    {
        using var rig = new PizzaRig(PizzaId.Hawaiian);
        rig.Player.Roll();
        rig.Player.SpreadSauceByTap();
        rig.Host.RunUntil(() => rig.Player.Filling.CookingSet != null, 3f, "the toppings laid out");
        Assert.Equal([IngridientId.Cheese, IngridientId.Ham, IngridientId.Pineapple], rig.Player.Filling.CookingSet!.Ingridients.Select(i => i.IngridientId));

        var sounds = rig.Run.Resolve<SoundManager>();
        // Sound players come from a pool and may be used again, so the object alone could make two
        // plays look like one. The pair with Generation tells them apart, and the set counts a
        // play once however many ticks it lasts.
        var openers = new HashSet<(SoundItemPoolObject, int)>();
        // Hooked up before the toppings are put on, since the can is opened during FillAll.
        // Players that are already stopping are left out.
        rig.Run.World.OnTick += () =>
        {
            foreach (var p in sounds.PlayersInUse.Where(p => p.SoundKey == CommonSoundKeyConsts.OpenCanWithKnifeSfxKey && !p.IsStopping))
                openers.Add((p, p.Generation));
        };
        rig.Player.FillAll();
        Assert.True(rig.Player.Filling.IsCompleted);
        // Each pass of the opener starts its sound once, so two entries mean two passes.
        Assert.Equal(2, openers.Count);
        foreach (var id in new[] { IngridientId.Cheese, IngridientId.Ham, IngridientId.Pineapple })
            Assert.Equal(1f, Shown(rig.Blank, id), 0.01f);
        rig.Host.AssertNoErrors();
    }

    /// <summary>
    /// Forty taps at two ticks each take 80 ticks, about 1.33 seconds, so the 1.5 second limit
    /// leaves only a few ticks for the baking to end after the last tap.
    /// </summary>
    public static TheoryData<int, float, float> BakingCases => new()
    {
        // taps on the fire, least and most seconds the baking takes
        { 0, OvenBaker.BakingMaxTime - 0.05f, OvenBaker.BakingMaxTime + 0.05f },
        { 40, 0f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(BakingCases))]
    public void Untouched_the_pizza_bakes_fifteen_seconds_and_forty_quick_taps_end_it_with_the_half_voice_once_and_the_fire_in_bounds(int taps, float least, float most)
    {
        using var rig = new PizzaRig(PizzaId.Margarita);
        rig.Player.Roll();
        rig.Player.SpreadSauceByTap();
        rig.Player.FillAll();
        var oven = rig.Player.WaitForOven();
        var voices = rig.Run.Resolve<VoiceManager>();
        int halfVoices = 0;
        float lowest = 1f, highest = 0f;
        string? last = null;
        // Runs on each tick, also during TapFire, which is why it is attached before the taps. A
        // voice lasts many ticks, so it is counted only where the key changes to the half-way
        // voice. The fire is sampled only while the baking is active.
        rig.Run.World.OnTick += () =>
        {
            var key = voices.CurrentVoice?.Key;
            if (key == OvenBaker.HalfProgressVoiceKey && last != key) halfVoices++;
            last = key;
            if (oven.BakingActive)
            {
                lowest = MathF.Min(lowest, oven.FireValue);
                highest = MathF.Max(highest, oven.FireValue);
            }
        };
        // The fire button is big enough for a small finger.
        var button = rig.Run.Find(PizzaCookingScene.AddFireButtonName);
        // Half the box along both axes, so one subtraction of two screen points gives width and
        // height together. Absolute values are compared because an axis may run the other way on
        // screen.
        var half = new Vector3(PizzaCookingScene.AddFireButtonBox / 2f, 0f);
        var size = rig.Host.ScreenPointOf(button.Transform.Position + half) - rig.Host.ScreenPointOf(button.Transform.Position - half);
        Assert.True(MathF.Abs(size.X) >= 120f && MathF.Abs(size.Y) >= 120f, $"the fire button is {size} pixels");
        rig.Player.TapFire(taps);
        int ticks = rig.Host.RunUntil(() => !oven.BakingActive, OvenBaker.BakingMaxTime + 1f, "the pizza baked");
        // RunUntil starts counting after the taps, so their time is added back at two ticks for
        // each tap. With no taps the sum is just the waiting time and must lie within 0.05 seconds
        // of BakingMaxTime.
        Assert.InRange(ticks * Tick + taps * 2 * Tick, least, most);
        // Once, whether the time ran out or was tapped away.
        Assert.Equal(1, halfVoices);
        Assert.True(oven.HalfVoicePlayed);
        Assert.InRange(lowest, OvenBaker.FireMinValue, 1f);
        Assert.InRange(highest, OvenBaker.FireMinValue, 1f);
        Assert.Equal(1f, Shown(rig.Blank, IngridientId.Baked), 0.05f);
        Assert.False(rig.Run.Find(PizzaCookingScene.AddFireButtonName).ActiveSelf);
        rig.Host.AssertNoErrors();
    }

    [Fact]
    public void The_baked_pizza_is_boxed_the_kitchen_bar_fills_and_the_win_dialog_comes_half_a_second_later()
    {
        using var rig = new PizzaRig(PizzaId.ChristmasTree);
        var strip = rig.Player.Level.ToolSet.CycleProgressBar!;
        var bar = strip.Bars[GameActionId.PizzaCooking];
        rig.Host.Step(2);
        // The mask's X scale is the filled share of the bar. The kitchen step comes in at three of
        // four parts, and the last part is added when the pizza is boxed.
        Assert.Equal(3f / 4f, bar.Mask.LocalScale.X, 0.01f);
        // A positive offset is the strip's hidden place and a negative one its shown place. It
        // stays away through the cooking and is found in view when the win dialog opens.
        Assert.Equal(CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);

        var dough = rig.Player.Rolling.RollingDought;
        // The tree has a dough model of its own, and exactly one of the two models may be active.
        // Its blend parameter reaches 1 when the dough is rolled flat.
        Assert.True(dough.AnimDoughChristmasTree.GameObject.ActiveSelf && !dough.AnimDough.GameObject.ActiveSelf, "only the tree's dough lies there");
        rig.Player.Roll();
        Assert.Equal(1f, dough.AnimDoughChristmasTree.GetFloat(RollingDought.BlendParam), 0.02f);
        rig.Player.SpreadSauceByTap();
        rig.Player.FillAll();
        rig.Player.WaitForOven();
        Assert.Equal(CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);
        var box = rig.Player.Baking.PizzaBox;
        // The limit covers a full untouched bake plus six seconds for putting the pizza in its
        // box.
        rig.Host.RunUntil(() => rig.Player.Level.StagesEnded, OvenBaker.BakingMaxTime + 6f, "the pizza boxed");
        Assert.True(box.IsClosed);
        // The pizza is made a child of the box's holding point, so it goes wherever the box goes.
        Assert.Same(box.PizzaWp, rig.Player.Level.PizzaBlank!.Transform.Parent);
        Assert.Equal(1f, bar.Mask.LocalScale.X, 0.01f);
        var dialogs = rig.Run.Resolve<DialogManager>();
        // No step is taken between the two waits, so this count starts at the tick on which the
        // stages ended and can be compared directly with EndGameDelay.
        int toWin = rig.Host.RunUntil(() => dialogs.IsDialogActive, 2f, "the win dialog");
        Assert.InRange(toWin * Tick, PizzaCookingController.EndGameDelay - 0.05f, PizzaCookingController.EndGameDelay + 0.05f);
        Assert.Equal(-CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(GameActionStateId.Completed, rig.Run.Resolve<CycleController>().CurrentCycle.GetState(GameActionId.PizzaCooking));
        rig.Host.AssertNoErrors();
    }
}
