/*
 * Tests the egg step and the sachet step, each in the dough kitchen, where a tool helps, and in
 * another kitchen, where none does. Egg and Pack build the ingredient by hand inside a StepRig,
 * with a swipe area that accepts one direction. A test starts the step, waits until the ingredient
 * has moved in, swipes, and measures the time until the callback. It then steps on to check that
 * what follows the callback ends properly and that no second callback comes.
 */
using System.Numerics;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Cooking.Steps;

public class EggAndSandPackStepTests
{
    /// <summary>
    /// One step of simulated time; measured times may be off by two of these, about 0.033 s.
    /// </summary>
    private const float Tick = 1f / 60f;

    /// <summary>
    /// Builds an egg with a whole sprite, two shell halves and a yolk. The right swipe is downwards
    /// and at least 40 long; the step reads everything else from the EggIngridient.
    /// </summary>
    private static EggGameplay Egg(StepRig rig) => rig.Build("Egg", go =>
    {
        var egg = go.AddComponent<EggIngridient>();
        egg.WholeSpr = StepRig.Sprite(go, "Whole");
        egg.CrackedParts.Add(StepRig.Sprite(go, "ShellLeft", new Vector3(0.3f, 0f, 0f)));
        egg.CrackedParts.Add(StepRig.Sprite(go, "ShellRight", new Vector3(-0.3f, 0f, 0f)));
        egg.Yolk = StepRig.Sprite(go, "Yolk");
        egg.GameplayWpLocalOffset = new Vector3(0f, 2f, -3f);
        var area = StepRig.TouchArea(go, new Vector2(2f, 2f)).AddComponent<ButtonSwype>();
        area.SwypeAngle = SwypeAngleId.Down;
        area.MinSwypeDistance = 40f;
        egg.ButtonSwype = area;
        go.AddComponent<EggGameplay>().EggIngridient = egg;
    }).GetComponent<EggGameplay>()!;

    public static TheoryData<Kitchen, bool, float, bool> EggCases => new()
    {
        // kitchen, swipe the right way, seconds from the swipe to the callback, the knife taps it
        { Kitchen.Dough, true, EggIngridient.BreakWithKnifeTime, true },
        { Kitchen.Dough, false, EggIngridient.BreakTime, false },
        { Kitchen.Other, true, EggIngridient.BreakTime, false },
        { Kitchen.Other, false, EggIngridient.BreakTime, false },
    };

    [Theory]
    [MemberData(nameof(EggCases))]
    public void An_egg_breaks_on_any_swipe_into_the_bowl_tapped_by_the_knife_only_after_a_right_swipe_in_the_dough_kitchen(
        Kitchen kitchen, bool rightWay, float seconds, bool knife)
    {
        using var rig = new StepRig(kitchen);
        var step = Egg(rig);
        var egg = step.EggIngridient;
        rig.Start(step, IngridientId.Eggs);
        // The swipe area stays hidden while the egg flies in, so the test has to wait out
        // MoveInTime before it swipes.
        Assert.False(egg.ButtonSwype.GameObject.ActiveSelf);
        rig.Host.StepSeconds(EggIngridient.MoveInTime + 0.05f);
        Assert.Equal(StepRig.TargetAt + egg.GameplayWpLocalOffset, egg.Transform.Position);
        Assert.True(rig.ToolSet.UiBlackScreen.Color.A > 0.45f, "the scene is dimmed for the egg");

        bool knifeOut = false;
        // Latches on any tick in which the knife is visible, because it may come and go before the
        // callback. Without a DoughToolSet the cast gives null, the comparison is false and the
        // flag stays down.
        rig.World.OnTick += () => knifeOut |= (rig.ToolSet as DoughToolSet)?.Knife.GameObject.ActiveSelf == true;
        rig.Swipe(egg.ButtonSwype, rightWay);
        Assert.False(egg.ButtonSwype.GameObject.ActiveSelf);
        Assert.Equal(seconds, rig.SecondsUntilDone(), 2 * Tick);
        Assert.Equal(knife, knifeOut);
        Assert.Equal(1, rig.Callbacks);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(1f, rig.Shown(IngridientId.Eggs, 0));
        Assert.Equal(0f, rig.Shown(IngridientId.Eggs, 1));
        Assert.False(rig.ToolSet.InputLocker.ActiveSelf);

        // Still on screen when it calls back, the shells then go off to the right.
        Assert.True(egg.GameObject.ActiveSelf);
        // The wait runs on top of the 0.2 s above, so the shells have about 2.75 s from the
        // callback to leave. The count is read again afterwards to show that their exit does not
        // call back a second time.
        rig.Host.StepSeconds(0.5f + 2f + 0.05f);
        Assert.False(egg.GameObject.ActiveSelf);
        Assert.Equal(1, rig.Callbacks);
    }

    /// <summary>
    /// Builds a sachet that opens on a swipe to the right of at least 40, with an animator for the
    /// opening and a point in front of it for the scissors.
    /// </summary>
    private static SandPackGameplay Pack(StepRig rig) => rig.Build("Pack", go =>
    {
        var pack = go.AddComponent<SandPackIngridient>();
        pack.FullScreenSize = new Vector3(1.6f, 1.6f, 1f);
        pack.GameplayWpLocalOffset = new Vector3(0f, 1f, -3f);
        pack.ScissorsWp = go.AddChild("ScissorsWp", new Vector3(-1f, 0.5f, -6f)).Transform;
        var area = StepRig.TouchArea(go, new Vector2(2f, 2f)).AddComponent<ButtonSwype>();
        area.SwypeAngle = SwypeAngleId.Right;
        area.MinSwypeDistance = 40f;
        pack.ButtonSwype = area;
        var animator = go.AddComponent<PizzaKitchen.Engine.Animation.AnimationPlayer>();
        animator.Controller = SandPackOpening.Controller();
        pack.Animator = animator;
        var line = StepRig.Sprite(go, "CutLine");
        pack.CutLine = line;
        // One sprite serves both as the cut line and as the only entry in the list of its sprites.
        pack.CutLineSprites.Add(line);
        pack.CutLineArrow = go.AddChild("Arrow").Transform;
        go.AddComponent<SandPackGameplay>().SandPackIngridient = pack;
    }).GetComponent<SandPackGameplay>()!;

    public static TheoryData<Kitchen, float, int> PackCases => new()
    {
        // kitchen, seconds from the swipe to the callback, cutting sounds heard
        { Kitchen.Dough, SandPackIngridient.CutTime, 1 },
        { Kitchen.Other, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(PackCases))]
    public void A_sachet_opens_on_one_swipe_cut_by_the_scissors_only_in_the_dough_kitchen_and_ignores_swipes_while_cutting(
        Kitchen kitchen, float seconds, int cutSounds)
    {
        using var rig = new StepRig(kitchen);
        var step = Pack(rig);
        var pack = step.SandPackIngridient;
        rig.Start(step);
        // The wait includes the time for the scissors to come. The other kitchen has none, but
        // waiting as long there does no harm, since the sachet stays closed until it is swiped.
        rig.Host.StepSeconds(SandPackIngridient.MoveInTime + SandPackIngridient.ScissorsComeTime + 0.05f);
        Assert.True(pack.ButtonSwype.GameObject.ActiveSelf, "the cut line waits for the swipe");

        // The wrong way leaves the sachet waiting.
        rig.Swipe(pack.ButtonSwype, right: false);
        rig.Host.StepSeconds(0.5f);
        Assert.True(pack.ButtonSwype.GameObject.ActiveSelf);
        Assert.Equal(0, pack.CutCounter);

        // Holds the seconds from the swipe to the callback. It is declared out here because Plays
        // returns the number of sounds, so the action has to hand its time out through a captured
        // variable.
        float heard = 0;
        var cut = rig.Plays(SandPackIngridient.SandPackSfxCute, () =>
        {
            rig.Swipe(pack.ButtonSwype, right: true);
            Assert.Equal(1, pack.CutCounter);
            // A swipe while the scissors cut (the area is hidden, but one could come in) counts for nothing.
            Assert.Equal(cutSounds > 0, pack.IsCutting);
            // Calls the handler directly, since the hidden area could not take a real swipe. The
            // later check that CutCounter is still 1 shows that this call was not counted.
            if (pack.IsCutting) pack.SwypeHandler();
            heard = rig.SecondsUntilDone();
        });
        Assert.Equal(seconds, heard, 2 * Tick);
        Assert.Equal(1, pack.CutCounter);
        Assert.Equal(cutSounds, cut);
        rig.Host.StepSeconds(1.2f);
        Assert.Equal(1, rig.Callbacks);
        // Only the dough kitchen has scissors, so the opening blend and their departure are
        // checked there alone.
        if (rig.ToolSet is DoughToolSet dough)
        {
            Assert.Equal(1f, pack.Animator.GetFloat(SandPackIngridient.AnimatorBlendParamName));
            Assert.False(dough.Scissors.GameObject.ActiveSelf, "the scissors have gone");
        }
    }
}
