/*
 * Plays the dough level in the real game, headless, and checks its stages, timing, layout and
 * hints. Most tests open a DoughRig, which returns once the level has a current stage, and then
 * let its player put ingredients into the bowl and stir; the layout test starts the scene directly
 * at several screen sizes. Collection comes first, and finishing it makes mixing the current
 * stage, so mixing checks have to follow it. What is in the bowl is read from the alpha of the
 * layers in the tool set's holder.
 */
using System.Numerics;
using Newtonsoft.Json.Linq;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.App;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Tests.Gameplay.Core;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Dough;

public class DoughCookingTests
{
    private const float Tick = 1f / 60f;

    /// <summary>
    /// Takes the most visible layer, since one id can have several, as eggs do. Max throws on an
    /// empty sequence, so an id without a layer fails the test instead of reading as 0.
    /// </summary>
    private static float Shown(IngridientLayersHolder holder, IngridientId id) =>
        holder.Layers.Where(l => l.IngridientId == id).Max(l => l.Sprites[0].Color.A);

    /// <summary>
    /// Follows one Margarita level from the first ingredient to the load of the next level. The
    /// steps share one running game, so their order matters: each wait starts where the one before
    /// it stopped.
    /// </summary>
    [Fact]
    public void A_dough_level_played_to_its_end_stirs_fifteen_seconds_tips_the_dough_out_steps_the_bar_and_opens_the_win_dialog()
    {
        using var rig = new DoughRig(PizzaId.Margarita);
        var level = rig.Player.Level;
        var strip = level.CycleProgressBar;
        // The strip is on view at minus the offset and put away at plus the offset, so the sign
        // alone tells the two states apart.
        Assert.Equal(-CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(GameActionStateId.Started, rig.Cycle.CurrentCycle.GetState(GameActionId.DoughCooking));

        var holder = rig.Collection.Toolset.IngridientLayers!;
        // Iterates over a copy because finished ingredients leave the collection, which would
        // break a loop over the live list.
        foreach (var ingridient in rig.Collection.Ingridients.ToList())
        {
            rig.Player.PutIntoBowl(ingridient);
            Assert.True(Shown(holder, ingridient.IngridientId) > 0.5f, $"{ingridient.IngridientId} is in the bowl");
        }
        Assert.True(rig.Collection.IsCompleted);
        // The strip went away two seconds in, and stays away.
        Assert.Equal(CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);

        var gameplay = rig.Mixing.MixingGameplay;
        var funnel = gameplay.Funnel;
        rig.Host.RunUntil(() => funnel.IsInited, 2f);
        // Half the stirring area's width and height, scaled by StirInside, give the radii of an
        // ellipse that keeps the hand within the area.
        var radii = new Vector2(gameplay.Width, gameplay.Height) * (DoughPlayer.StirInside / 2f);
        // Arc length over radius gives the angle of one step. Dividing by the smaller radius makes
        // the angle larger: a step of 0.1 on radii 2 and 1 turns by 0.1, not 0.05.
        float turn = DoughPlayer.StirStep / MathF.Min(radii.X, radii.Y);
        int running = 0;
        bool halfSeen = false;
        bool Watch()
        {
            if (funnel.IsTimeRunning) running++;
            // CurrentTime counts down, so for a mixing time of 15 this first holds below 7.4. The
            // flag makes the check run once.
            if (!halfSeen && funnel.CurrentTime < gameplay.MixingTime / 2f - 0.1f)
            {
                // Two ticks after half time the bowl holds the dough under the mix, and nothing else.
                halfSeen = true;
                Assert.Equal(1f, Shown(holder, IngridientId.Dough));
                Assert.Equal(0f, Shown(holder, IngridientId.Flour));
            }
            return funnel.IsInited;
        }
        while (funnel.IsInited)
        {
            Stirring.Stir(rig.Host, gameplay.Transform.Position, 2f, radii, turn, eachTick: Watch);
            // Leaves the hand off for 90 ticks, 1.5 seconds, between bouts. Watch runs here too,
            // so clock time that passes without stirring is still counted.
            for (int t = 0; t < 90; t++)
            {
                rig.Host.Step();
                Watch();
            }
        }
        Assert.True(halfSeen);
        // Only ticks with the clock running were counted, so the pauses between bouts do not
        // lengthen the sum.
        Assert.InRange(running * Tick, gameplay.MixingTime - 2 * Tick, gameplay.MixingTime + 2 * Tick);

        var bowl = rig.Run.Find(DoughCookingScene.BowlName);
        var rolling = rig.Run.Find(DoughCookingScene.RollingDoughName);
        Assert.False(rolling.ActiveSelf);
        rig.Host.RunUntil(() => rolling.ActiveSelf, 6f, "the dough dropped");
        // The rolling dough appears while the bowl is upside down, and the dough in the bowl is
        // hidden by that same moment, so the two are not seen together.
        Assert.Equal(180f, bowl.Transform.LocalEulerAngles.Z, 1f);
        Assert.False(rig.Run.Find(IngridientId.Dough.ToString()).ActiveSelf);
        rig.Host.RunUntil(() => level.StagesEnded, 6f, "the tip-out ended");
        Assert.False(bowl.ActiveSelf);
        Assert.Equal(DoughCookingScene.RollingDoughPlace.X, rolling.Transform.Position.X, 0.01f);
        Assert.Equal(DoughCookingScene.RollingDoughPlace.Y, rolling.Transform.Position.Y, 0.01f);
        Assert.False(rig.Run.Find(DoughCookingScene.ChristmasTreeDoughName).ActiveSelf);
        Assert.Equal(GameActionStateId.Completed, rig.Cycle.CurrentCycle.GetState(GameActionId.DoughCooking));

        // The extra tick lets the bar finish its move, which ends with a quarter of its mask shown
        // and the strip put away again.
        rig.Host.StepSeconds(DoughCooking.KitchenBarTime + Tick);
        var bar = strip.Bars[GameActionId.PizzaCooking];
        Assert.Equal(1f / 4f, bar.Mask.LocalScale.X, 0.01f);
        Assert.Equal(CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);

        var dialogs = rig.Run.Resolve<DialogManager>();
        rig.Host.RunUntil(() => dialogs.IsDialogActive, DoughCooking.EndGameDelay, "the win dialog");
        var walker = new RoadWalker(rig.Host, rig.Run.Container);
        walker.AnswerWinDialog();
        rig.Host.RunUntil(() => rig.Run.Resolve<LevelChanger>().IsLoadingStarted, 3f, "the next level's load");
    }

    /// <summary>
    /// Covers 4:3, 16:9 and a screen of about 2.17 to 1. The height stays the same, so only the
    /// width of the view is put to the test.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2343, 1080)]
    public void Every_dough_ingredient_stands_whole_inside_the_view_apart_from_the_others_and_the_bowl(int width, int height)
    {
        using var run = new GameRig(nameof(LevelId.DoughCooking), host: new Engine.Hosting.HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        var view = run.Host.MainCamera!.WorldBounds;
        const float margin = 0.2f;
        var bowl = Rect.FromCenter(Flat(DoughCookingScene.BowlPosition), DoughCookingScene.BowlSize);
        // Positions are read from the objects in the running scene, not from the table of places,
        // so a shift made at start for the screen's shape is included.
        var boxes = DoughCookingScene.IngridientPlaces
            .Select(p => (p.Id, Box: Rect.FromCenter(Flat(run.Find(DoughCookingScene.IngridientPrefix + p.Id).Transform.Position), DoughCookingScene.IngridientBox)))
            .ToList();
        foreach (var (id, box) in boxes)
        {
            Assert.True(box.X >= view.X + margin && box.XMax <= view.XMax - margin && box.Y >= view.Y + margin && box.YMax <= view.YMax - margin,
                $"{id} at {box} inside {view}");
            Assert.False(box.Overlaps(bowl), $"{id} clear of the bowl");
        }
        // Growing each box by the gap about its centre adds half the gap on each side. With a gap
        // of 0.4, two boxes gain 0.2 each towards one another, so they stay clear only if they
        // were at least 0.4 apart.
        var spaced = boxes.Select(p => (p.Id, Box: Rect.FromCenter(p.Box.Center, DoughCookingScene.IngridientBox + new Vector2(DoughCookingScene.IngridientGap)))).ToList();
        // Each pair is compared in both orders, and equal ids are skipped because a box overlaps
        // itself.
        foreach (var (a, boxA) in spaced)
        foreach (var (b, boxB) in spaced)
            Assert.True(a == b || !boxA.Overlaps(boxB), $"{a} and {b} apart by {DoughCookingScene.IngridientGap}");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public static TheoryData<PizzaId> Pizzas => new() { PizzaId.Margarita, PizzaId.Pepperoni, PizzaId.Hawaiian, PizzaId.ChristmasTree };

    [Theory]
    [MemberData(nameof(Pizzas))]
    public void Ingredients_the_pizza_does_not_need_are_put_away_at_the_start_and_never_counted(PizzaId pizza)
    {
        using var rig = new DoughRig(pizza);
        var wanted = rig.Run.Resolve<PizzaConfigManager>().GetPizzasIngridientIds(pizza, GameActionId.DoughCooking);
        foreach (var (id, _) in DoughCookingScene.IngridientPlaces)
            Assert.Equal(wanted.Contains(id), rig.Ingridient(id).GameObject.ActiveSelf);
        // Both sides are sorted because the order of the ingredients does not matter. This must be
        // read before CollectAll, which empties the collection as it goes.
        Assert.Equal(wanted.OrderBy(i => i), rig.Collection.Ingridients.Select(i => i.IngridientId).OrderBy(i => i));

        rig.Player.CollectAll();
        Assert.True(rig.Collection.IsCompleted);
        Assert.Same(rig.Mixing, rig.Player.Level.CurrentStage);
        // Each wanted ingredient is in the bowl (eggs twice, one layer per egg broken), and nothing else.
        var holder = rig.Collection.Toolset.IngridientLayers!;
        // Dough is left out because it comes with the mixing, and eggs because their three layers
        // need a check of their own.
        foreach (var layer in holder.Layers.Where(l => l.IngridientId is not (IngridientId.Dough or IngridientId.Eggs)))
            Assert.Equal(wanted.Contains(layer.IngridientId), layer.Sprites[0].Color.A > 0.5f);
        // Order matters here: the two broken eggs fill the first two layers and the third stays
        // hidden.
        var eggsShown = holder.Layers.Where(l => l.IngridientId == IngridientId.Eggs).Select(l => l.Sprites[0].Color.A > 0.5f).ToList();
        Assert.Equal(wanted.Contains(IngridientId.Eggs) ? [true, true, false] : [false, false, false], eggsShown);
    }

    [Fact]
    public void The_christmas_tree_pizza_drops_its_own_rolling_dough()
    {
        using var rig = new DoughRig(PizzaId.ChristmasTree);
        rig.Player.Play();
        Assert.True(rig.Run.Find(DoughCookingScene.ChristmasTreeDoughName).ActiveSelf);
        Assert.False(rig.Run.Find(DoughCookingScene.RollingDoughName).ActiveSelf);
    }

    [Fact]
    public void The_first_shake_pass_comes_after_a_second_and_the_pass_after_a_chain_three_and_a_half_seconds_later()
    {
        using var rig = new DoughRig();
        // Angles run from 0 to 360, so a lean of -5 degrees reads as 355. The half degree left out
        // on either side of upright keeps a resting item from counting.
        bool Shaking() => rig.Collection.Ingridients.Any(i => i.DragItem!.Item.LocalEulerAngles.Z is > 0.5f and < 359.5f);
        // RunUntil returns the ticks it took, so multiplying by Tick gives seconds.
        int first = rig.Host.RunUntil(Shaking, 2f);
        Assert.InRange(first * Tick, DoughCollectionStage.FirstShakeDelay - 3 * Tick, DoughCollectionStage.FirstShakeDelay + 3 * Tick);

        // Waits out the first pass, or its tail would be taken for the next one. The second
        // measurement starts when the ingredient is in the bowl.
        rig.Host.RunUntil(() => !Shaking(), 3f);
        rig.Player.PutIntoBowl(rig.Collection.Ingridients[0]);
        int next = rig.Host.RunUntil(Shaking, 5f);
        Assert.InRange(next * Tick, DoughCollectionStage.ShakeDelay - 3 * Tick, DoughCollectionStage.ShakeDelay + 3 * Tick);
    }

    [Fact]
    public void Left_alone_the_collection_hints_with_a_ghost_and_a_voice_and_the_mixing_with_the_sweeping_hand()
    {
        using var rig = new DoughRig();
        var voices = rig.Run.Resolve<Game.Common.Sounds.VoiceManager>();
        rig.Host.StepSeconds(DoughCollectionStage.TutorialIdleTime + 0.1f);
        // Either of the two collection lines will do.
        Assert.Contains(voices.CurrentVoice?.Key, new[] { "v_DoughCooking.Tutor.1", "v_DoughCooking.Tutor.2" });
        Assert.Contains(rig.Collection.Ingridients, i => i.DragItem!.SpiritRoot is { GameObject.ActiveSelf: true });

        // The mixing hint has its own idle time, which can only be waited for once collecting has
        // made mixing the current stage.
        rig.Player.CollectAll();
        var finger = rig.Run.Resolve<Game.Gameplay.Tutorial.TutorialController>().Finger;
        rig.Host.StepSeconds(DoughMixingStage.TutorialIdleTime + 0.1f);
        Assert.Equal("v_DoughCooking.Mixing.Tutor.1", voices.CurrentVoice?.Key);
        Assert.True(finger.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Empties Margarita's dough list in a copy of the shipped config and starts the game on that
    /// copy. The overlay must exist before the rig, which reads its resources from there, and being
    /// declared first it is also disposed after it.
    /// </summary>
    [Fact]
    public void A_pizza_with_no_dough_ingredients_completes_the_collection_at_once_with_a_warning()
    {
        var config = JArray.Parse(ResourceOverlay.Shipped("PizzaConfig"));
        var margarita = config.First(p => (string?)p["PizzaId"] == nameof(PizzaId.Margarita));
        margarita["IngridientData"]!.First(s => (string?)s["CookingStage"] == nameof(GameActionId.DoughCooking))["Ingridients"] = new JArray();
        using var overlay = new ResourceOverlay("PizzaConfig", config.ToString());
        using var rig = new DoughRig(PizzaId.Margarita, overlay.Root);

        Assert.True(rig.Collection.IsCompleted);
        Assert.Empty(rig.Collection.Ingridients);
        Assert.Same(rig.Mixing, rig.Player.Level.CurrentStage);
        // The rig listens to the log before it loads the level, so a warning raised while the
        // level starts is caught.
        Assert.Contains(rig.Warnings, w => w.Contains("no dough ingredient"));
    }
}
