/*
 * Plays the sauce level in a headless game: ingredients go into the pan, the mix is stirred over
 * the fire, and the sauce is poured into a bowl before the win dialog opens. SauceRig loads the
 * level for one pizza and offers a SaucePlayer, which performs the collecting and stirring, while
 * the tests step the host and watch flames, layers, sounds and the progress strip. The order
 * matters, since the mixing stage starts only after the last ingredient is in and the bowl comes
 * only after the stirring.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Gameplay.Kitchen.Mixing;
using PizzaKitchen.Game.Gameplay.Kitchen.Sauce;
using PizzaKitchen.Game.Ui.Dialogs;
using PizzaKitchen.Game.Ui.Popups;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Sauce;

public class SauceCookingTests
{
    private const float Tick = 1f / 60f;

    /// <summary>The real game headless, the pizza chosen on an empty scene, then the sauce level loaded as the cycle would.</summary>
    private sealed class SauceRig : IDisposable
    {
        public SauceRig(PizzaId pizza)
        {
            // Waits until the ingredients are laid out, so a test can read the CookingSet as soon
            // as the rig is built.
            Run = KitchenLevelStart.Start(LevelId.SauceCooking, pizza, s => s.First<SauceCookingController>() is { CookingSet: not null }, "the sauce set laid out");
            Player = new SaucePlayer(Run.Host);
        }

        public GameRig Run { get; }
        public HeadlessHost Host => Run.Host;
        public SaucePlayer Player { get; }
        public SauceCookingPan Pan => Player.Mixing.SauceCookingPan;
        /// <summary>
        /// FireOn and FireOff are not opposites: in the middle of a fade, with some flames above
        /// the threshold and some below, both are false. Tests therefore wait for FireFadeTime
        /// before asking for FireOn.
        /// </summary>
        public bool FireOn => Pan.FireSprites.All(f => f.Color.A > 0.01f);
        public bool FireOff => Pan.FireSprites.All(f => f.Color.A < 0.01f);

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Margarita_sauce_is_cooked_over_the_fire_only_while_stirred_and_poured_into_the_bowl()
    {
        using var rig = new SauceRig(PizzaId.Margarita);
        var level = rig.Player.Level;
        var strip = level.ToolSet.CycleProgressBar!;
        var bar = strip.Bars[GameActionId.PizzaCooking];
        // The bar fills over KitchenBarTime, so its share is read only after that time and one
        // tick.
        rig.Host.StepSeconds(SauceCookingController.KitchenBarTime + Tick);
        // The strip stays shown all level long, the steps before the kitchen full and the kitchen's at 2 of 4.
        Assert.Equal(-CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);
        // The order of the entries is used as the order of the cycle's steps: those before the
        // kitchen must be full and those after it empty.
        var bars = strip.Bars.ToList();
        int kitchen = bars.FindIndex(b => b.Key == GameActionId.PizzaCooking);
        Assert.All(bars.Take(kitchen), b => Assert.Equal(1f, b.Value.Mask.LocalScale.X, 0.01f));
        Assert.Equal(2f / 4f, bar.Mask.LocalScale.X, 0.01f);
        Assert.All(bars.Skip(kitchen + 1), b => Assert.Equal(0f, b.Value.Mask.LocalScale.X, 0.01f));
        Assert.Equal([IngridientId.TomatoCream, IngridientId.OliveOil, IngridientId.Salt, IngridientId.Tomato],
            level.CookingSet!.Ingridients.Select(i => i.IngridientId));

        var set = level.CookingSet!;
        // Finished ingredients leave the list, so the first entry is always the next one to use.
        // The loop stops with one left, which keeps the mixing stage from starting while the fire
        // is checked.
        while (set.Ingridients.Count > 1)
        {
            rig.Player.PutIntoPan(set, set.Ingridients[0]);
            Assert.True(rig.FireOff, "no fire while the ingredients go in");
            // The other ingredients are locked for a while after each one, and going on sooner
            // would try to take one that cannot be picked up yet.
            rig.Host.StepSeconds(CookingSet.DelayEnableOtherItems + Tick);
        }
        // Only the last ingredient is left for this call, and putting it in is what leads to the
        // mixing stage.
        rig.Player.CollectAll();
        var mixing = rig.Player.Mixing;
        rig.Host.RunUntil(() => mixing.IsActiveAndEnabled, 2f, "the mixing stage running");
        Assert.Equal(IngridientId.TomatoSauce, mixing.CurrentSauceIngridientId);
        Assert.Equal(PizzaConfig.Rgba(128, 0, 0), mixing.MixingGameplay.Funnel.TargetColor);
        rig.Host.StepSeconds(SauceCookingPan.FireFadeTime + Tick);
        Assert.True(rig.FireOn, "the fire burns while the sauce is stirred");
        Assert.True(rig.Pan.ParticleSteam!.IsEmitting);

        rig.Player.StirToEnd();
        var sounds = rig.Run.Resolve<SoundManager>();
        var bowl = mixing.SauceCookingBowl;
        // The bowl waits until the stirred mix has spun down, so the limit is that time plus a
        // small margin.
        rig.Host.RunUntil(() => bowl.GameObject.ActiveSelf, MixingFunnel.SpinDownTime + 0.1f, "the bowl coming once the mix has stopped");
        rig.Host.StepSeconds(SauceCookingBowl.MoveTime + Tick);
        Assert.True(rig.FireOff, "the fire is out once the sauce is done");
        Assert.False(rig.Pan.ParticleSteam.IsEmitting);
        Assert.Equal(SauceCookingBowl.ShowX, bowl.Transform.Position.X, 0.01f);

        rig.Host.RunUntil(() => sounds.IsPlayed(SauceCookingPan.SauceSfxLoop), 2f, "the sauce running into the bowl");
        // The pour ends (and with it the stages) before the sound of the running sauce does.
        Assert.All(level.WinParticles, p => Assert.False(p.GameObject.ActiveSelf));
        // The sound has just begun here, so toEnd is the part of it before the stages end and
        // sinceEnd the part after. Their sum is the sound's whole length, which is compared with
        // SoundTime.
        int toEnd = rig.Host.RunUntil(() => level.StagesEnded, 3f, "the pour ended");
        Assert.All(level.WinParticles, p => Assert.True(p.GameObject.ActiveSelf && p.IsEmitting));
        Assert.Equal(1f, Shown(bowl.BowlLayersHolder, IngridientId.TomatoSauce), 0.01f);
        int sinceEnd = rig.Host.RunUntil(() => !sounds.IsPlayed(SauceCookingPan.SauceSfxLoop), 4f, "the sauce sound ended");
        Assert.InRange((toEnd + sinceEnd) * Tick, SauceCookingPan.SoundTime - 0.05f, SauceCookingPan.SoundTime + 0.05f);

        // The bar's time also runs from the end of the stages, so the ticks already spent on the
        // sound are taken off and one is added to be past the end. If the bar took 120 ticks and
        // the sound had used 30, 91 would be left.
        int toBar = GameTime.SecondsToTicks(SauceCookingController.KitchenBarTime) - sinceEnd + 1;
        rig.Host.Step(toBar);
        Assert.Equal(3f / 4f, bar.Mask.LocalScale.X, 0.01f);
        Assert.Equal(-CycleProgressBar.ProgressBarYoffset, strip.Transform.LocalPosition.Y, 0.01f);
        var dialogs = rig.Run.Resolve<DialogManager>();
        int toWin = rig.Host.RunUntil(() => dialogs.IsDialogActive, SauceCookingController.EndGameDelay, "the win dialog");
        // The delay before the dialog counts from the end of the stages too, so all three waits
        // since then are added together.
        Assert.InRange((sinceEnd + toBar + toWin) * Tick, SauceCookingController.EndGameDelay - 0.05f, SauceCookingController.EndGameDelay + 0.05f);
        Assert.Equal(GameActionStateId.Completed, rig.Run.Resolve<CycleController>().CurrentCycle.GetState(GameActionId.SauceCooking));
        rig.Host.AssertNoErrors();
    }

    [Fact]
    public void Fishy_mixes_toward_the_cream_colour_and_shows_the_cream_sauce()
    {
        // Fishy uses cream sauce, which gives other ingredients, other mixing colours and another
        // layer than Margarita.
        using var rig = new SauceRig(PizzaId.Fishy);
        Assert.Equal([IngridientId.Cream, IngridientId.Lemon, IngridientId.Salt], rig.Player.Level.CookingSet!.Ingridients.Select(i => i.IngridientId));
        rig.Player.CollectAll();
        var mixing = rig.Player.Mixing;
        rig.Host.RunUntil(() => mixing.IsActiveAndEnabled, 2f, "the mixing stage running");
        var funnel = mixing.MixingGameplay.Funnel;
        Assert.Equal(PizzaConfig.Rgba(192, 192, 192), funnel.TargetColor);
        Assert.Equal([PizzaConfig.Rgba(255, 248, 222), PizzaConfig.Rgba(233, 254, 255), PizzaConfig.Rgba(248, 254, 255)], funnel.TargetColors);

        rig.Player.StirToEnd();
        // Pan and bowl keep separate layers, so the choice of sauce is checked in each: the cream
        // layer fully shown and the tomato layer hidden.
        var pan = rig.Pan.PanLayersHolder;
        Assert.Equal(1f, Shown(pan, IngridientId.CreamSauce), 0.01f);
        Assert.Equal(0f, Shown(pan, IngridientId.TomatoSauce), 0.01f);
        rig.Host.RunUntil(() => rig.Player.Level.StagesEnded, 6f, "the pour ended");
        var bowl = mixing.SauceCookingBowl.BowlLayersHolder;
        Assert.Equal(1f, Shown(bowl, IngridientId.CreamSauce), 0.01f);
        Assert.Equal(0f, Shown(bowl, IngridientId.TomatoSauce), 0.01f);
        rig.Host.AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mixing_start_voice_is_skipped_under_a_popup_open_as_the_stage_starts(bool popup)
    {
        using var rig = new SauceRig(PizzaId.Margarita);
        // Taken before the loop because the handler below has to be attached before the last
        // ingredient goes in. ShowPopup is called while one entry is still in the list, so the
        // popup is open by the time the mixing stage starts.
        var set = rig.Player.Level.CookingSet!;
        // The set tells of a chain's end before it counts it, so the last one ends with the popup opening.
        if (popup) set.OnEndIngridientCooking += () => { if (set.Ingridients.Count == 1) rig.Run.Resolve<PopupManager>().ShowPopup(PopupId.Settings); };
        var voices = rig.Run.Resolve<VoiceManager>();
        bool heard = false;
        while (set.Ingridients.Count > 0)
        {
            var ingridient = set.Ingridients[0];
            rig.Player.PutIntoPan(set, ingridient);
            // No wait after the last ingredient: the voice would come soon after it, and the
            // listening below has to begin at once.
            if (set.Ingridients.Count > 0) rig.Host.StepSeconds(CookingSet.DelayEnableOtherItems + Tick);
        }
        for (int tick = 0; tick < GameTime.SecondsToTicks(3f); tick++)
        {
            rig.Host.Step();
            // Checked on each tick and remembered, since the voice may start and end within the
            // three seconds.
            heard |= voices.CurrentVoice?.Key == SauceMixingStage.MixingStartVoiceKey;
        }
        // The stage must be running in both cases, so that silence under the popup means a skipped
        // voice and not a stage that never began.
        Assert.True(rig.Player.Mixing.IsActiveAndEnabled);
        Assert.Equal(!popup, heard);
    }

    [Fact]
    public void The_stove_knob_is_big_enough_for_a_small_finger_and_makes_the_flames_leap_only_while_they_burn()
    {
        using var rig = new SauceRig(PizzaId.Margarita);
        var knob = rig.Run.Find(SauceCookingScene.FireButtonName);
        // Half the knob's box on both axes, so the difference of the two screen points gives its
        // width and height in pixels in one go.
        var half = new System.Numerics.Vector3(SauceCookingScene.FireButtonBox / 2f, 0f);
        var at = knob.Transform.Position;
        var size = rig.Host.ScreenPointOf(at + half) - rig.Host.ScreenPointOf(at - half);
        Assert.True(MathF.Abs(size.X) >= 120f && MathF.Abs(size.Y) >= 120f, $"the knob is {size} pixels");

        var sounds = rig.Run.Resolve<SoundManager>();
        // The knob can already be tapped, but without burning flames the tap makes no sound and
        // lights nothing.
        rig.Host.Tap(knob);
        Assert.False(sounds.IsPlayed(SauceCookingPan.AddFireSfxKey), "no fire to stoke before the stirring");
        Assert.True(rig.FireOff);

        rig.Player.CollectAll();
        rig.Host.RunUntil(() => rig.Player.Mixing.IsActiveAndEnabled, 2f, "the mixing stage running");
        // The flames must have faded in fully before the tap, so that the scale noted next is
        // their resting size.
        rig.Host.StepSeconds(SauceCookingPan.FireFadeTime + Tick);
        var flame = rig.Pan.FireSprites[0].Transform;
        var rest = flame.LocalScale;
        rig.Host.Tap(knob);
        Assert.True(sounds.IsPlayed(SauceCookingPan.AddFireSfxKey));
        float tallest = 0f;
        // The moment of the peak is not fixed here, so the largest scale over the whole flare is
        // kept. With a resting scale of 1 it would have to pass 1.1.
        for (int i = 0; i < GameTime.SecondsToTicks(SauceCookingPan.FlareTime); i++)
        {
            rig.Host.Step();
            tallest = MathF.Max(tallest, flame.LocalScale.X);
        }
        Assert.True(tallest > rest.X * 1.1f, $"the flame leaps up ({tallest} against {rest.X})");
        // A second FlareTime leaves ample room for the flame to sink back, which shows that the
        // leap does not change its size for good.
        rig.Host.StepSeconds(SauceCookingPan.FlareTime);
        Assert.Equal(rest.X, flame.LocalScale.X, 0.01f);
    }

    /// <summary>How far the layer of <paramref name="id"/> shows: its picture's alpha.</summary>
    private static float Shown(IngridientLayersHolder holder, IngridientId id) => holder.GetLayer(id)!.Sprites[0].Color.A;
}
