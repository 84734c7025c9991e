/*
 * Tests two opening steps: a jar whose lid is rubbed loose, and a can whose outline is traced and
 * then cut. Jar and Can build the step's objects by hand in a StepRig, and each test waits for the
 * step's ShowTime before it acts. The jar tests move a simulated finger with Rub and follow the
 * lid's Progress, which grows with the distance rubbed. The can test skips the tracing, calls the
 * completion handler itself, and checks the timing and the sound of the opener.
 */
using System.Numerics;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;
using PizzaKitchen.Game.Gameplay.Tutorial;
using PizzaKitchen.Game.Games.PointsConnection;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Cooking.Steps;

public class JarAndCanStepTests
{
    private const float Tick = 1f / 60f;
    /// <summary>
    /// Progress is the distance rubbed divided by this, so 0.3 units of rubbing add a tenth. The
    /// lid's rise and turn grow in the same proportion.
    /// </summary>
    private const float RollDistance = 3f;
    private const float LidRise = 0.5f;
    private const float LidTurn = 360f;

    /// <summary>
    /// Builds a jar whose lid has its own collider and touch item, so the finger takes hold of the
    /// lid and not of the jar. The part that turns is a child of the lid, which keeps the turn
    /// apart from the rise.
    /// </summary>
    private static RollingBowlGameplay Jar(StepRig rig) => rig.Build("Jar", go =>
    {
        var step = go.AddComponent<RollingBowlGameplay>();
        step.BowlRoot = go.Transform;
        var lid = go.AddChild("Lid", new Vector3(0f, 0f, -3f));
        lid.AddComponent<BoxCollider>().Size = new Vector2(1.5f, 1f);
        lid.AddComponent<TouchItem>();
        var cap = lid.AddComponent<RollingCanCap>();
        cap.MaxXRollDistance = RollDistance;
        cap.MaxYPosition = LidRise;
        cap.RollingMaxYRotation = LidTurn;
        cap.RollingItem = lid.AddChild("Turning").Transform;
        step.Cap = cap;
        var circle = go.AddChild("Circle").AddComponent<CircleTutorial>();
        circle.RotatingRoot = circle.Transform;
        step.CircleTutorial = circle;
    }).GetComponent<RollingBowlGameplay>()!;

    /// <summary>The finger down on the lid, then moved by each of <paramref name="moves"/> (world x), a tick each.</summary>
    private static void Rub(StepRig rig, RollingCanCap lid, IEnumerable<float> moves, bool release = true)
    {
        // A copy of the lid's position at the moment of pressing. Moves add up on this copy, so
        // the finger's path depends on the given moves alone, even while the lid rises.
        var at = lid.Transform.Position;
        rig.Host.PointerDown(rig.Host.ScreenPointOf(at));
        rig.Host.Step();
        foreach (var dx in moves)
        {
            at.X += dx;
            rig.Host.PointerMove(rig.Host.ScreenPointOf(at));
            rig.Host.Step();
        }
        // Without a release the finger stays down, which lets a test see the lid end the hold by
        // itself.
        if (!release) return;
        rig.Host.PointerUp(rig.Host.ScreenPointOf(at));
        rig.Host.Step();
    }

    /// <summary>
    /// The second stroke pattern goes 0.2 right twice, then 0.2 left twice, and so ends where it
    /// began. It opens the jar only because distance is counted in both directions instead of as
    /// the offset from the start.
    /// </summary>
    public static TheoryData<string, float[]> Strokes => new()
    {
        // 3.2 units in all, the last move taking the lid past its 3.
        { "one long stroke", Enumerable.Repeat(0.2f, 16).ToArray() },
        { "short strokes back and forth", Enumerable.Range(0, 16).Select(i => i % 4 < 2 ? 0.2f : -0.2f).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_jar_opens_when_the_lid_has_been_rubbed_its_whole_distance_however_the_strokes_go(string how, float[] moves)
    {
        using var rig = new StepRig(Kitchen.Other);
        var step = Jar(rig);
        rig.Start(step);
        rig.Host.StepSeconds(RollingBowlGameplay.ShowTime + 0.05f);
        Assert.Equal(2f, step.Transform.LocalScale.X, 0.01f);
        Rub(rig, step.Cap, moves, release: false);
        // 3.2 units over a distance of 3 give about 1.07, so the value is not capped at 1.
        Assert.True(step.Cap.Progress > 1f, how);
        Assert.False(step.Cap.IsHold, "an open lid takes no more rubbing");
        // The callback comes one second after the lid is open. By then the jar is back on its
        // target at normal size and the lid has been thrown aside.
        Assert.Equal(1f, rig.SecondsUntilDone(), 2 * Tick);
        Assert.Equal(StepRig.TargetAt, step.Transform.Position);
        Assert.Equal(Vector3.One, step.Transform.LocalScale);
        Assert.Equal(RollingBowlGameplay.LidThrowPosition, step.Cap.Transform.Position);
        Assert.False(step.Cap.IsSfxPlaying);
    }

    [Fact]
    public void A_lid_let_go_at_six_tenths_keeps_its_pose_and_the_next_press_goes_on_from_there()
    {
        using var rig = new StepRig(Kitchen.Other);
        var step = Jar(rig);
        rig.Start(step);
        rig.Host.StepSeconds(RollingBowlGameplay.ShowTime + 0.05f);
        var lid = step.Cap;
        Rub(rig, lid, Enumerable.Repeat(0.2f, 9));
        // Nine moves of 0.2 make 1.8 units, and 1.8 / 3 = 0.6.
        Assert.Equal(0.6f, lid.Progress, 0.01f);
        rig.Host.StepSeconds(1f);
        // At 0.6 the lid has risen 0.5 * 0.6 = 0.3 and turned 360 * 0.6 = 216 degrees. Both still
        // hold a second after the release, so the lid does not sink back.
        Assert.Equal(LidRise * 0.6f, lid.Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(LidTurn * 0.6f, lid.RollingItem.LocalEulerAngles.Z, 0.1f);
        Assert.False(lid.IsSfxPlaying, "the rubbing is silent once let go");
        // The new press starts from the lid's raised position. Three more moves add 0.6 units, so
        // 2.4 / 3 = 0.8; had the release reset the count, this would read 0.2.
        Rub(rig, lid, Enumerable.Repeat(0.2f, 3));
        Assert.Equal(0.8f, lid.Progress, 0.01f);
        Assert.Equal(0, rig.Callbacks);
    }

    /// <summary>
    /// Builds a can with a cap, three dots joined into a figure, and two paths of four points each
    /// for the opener.
    /// </summary>
    private static CannedFoodGameplay Can(StepRig rig) => rig.Build("Can", go =>
    {
        var step = go.AddComponent<CannedFoodGameplay>();
        step.Root = go.Transform;
        step.Cap = go.AddChild("Cap").Transform;
        var set = go.AddChild("Dots").AddComponent<PointsConnectionSet>();
        set.SegmentsParentObject = set.GameObject.AddChild("Segments");
        foreach (var at in new[] { new Vector3(-1f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f) })
        {
            var segment = set.SegmentsParentObject.AddChild("Dot", at).AddComponent<PointsConnectionSegment>();
            segment.ParentSpriteTransform = segment.Transform;
            segment.ConnectingLineTransform = segment.GameObject.AddChild("Line").Transform;
            segment.ConnectingLineSprite = StepRig.Sprite(segment.GameObject, "LineSprite");
            set.SegmentList.Add(segment);
        }
        // The dots begin hidden, so finding them active after ShowTime proves that the step itself
        // brought them out.
        set.GameObject.SetActive(false);
        step.ConnectionSet = set;
        // The left path runs along y = 1 from x = -1 to 0.5, and the right path along y = -1 from
        // x = 1 to -0.5.
        for (int i = 0; i < 4; i++)
        {
            step.MoveToLeftPath.Add(go.AddChild("Left" + i, new Vector3(-1f + i * 0.5f, 1f, -1f)).Transform);
            step.MoveToRightPath.Add(go.AddChild("Right" + i, new Vector3(1f - i * 0.5f, -1f, -1f)).Transform);
        }
    }).GetComponent<CannedFoodGameplay>()!;

    public static TheoryData<Kitchen, float, int> CanCases => new()
    {
        // kitchen, seconds from the traced figure to the callback, times the opener is heard
        { Kitchen.Baking, 6.9f, 2 },
        { Kitchen.Other, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(CanCases))]
    public void A_traced_can_is_opened_by_the_baking_kitchens_opener_in_two_passes_heard_apart_and_elsewhere_at_once(
        Kitchen kitchen, float seconds, int openerPlays)
    {
        using var rig = new StepRig(kitchen);
        var step = Can(rig);
        rig.Start(step);
        rig.Host.StepSeconds(CannedFoodGameplay.ShowTime + 0.05f);
        Assert.True(step.ConnectionSet.GameObject.ActiveSelf, "the dots show round the lid");
        Assert.Equal(CannedFoodGameplay.ScaleMultipiller, step.Transform.LocalScale.X, 0.01f);

        float took = 0;
        var plays = rig.Plays(CommonSoundKeyConsts.OpenCanWithKnifeSfxKey, () =>
        {
            // Reports the figure as traced without moving a finger over the dots, so the time
            // measured from here is the opening alone.
            step.SetCompletedHandler();
            // Without an opener the callback comes at once and there is no second pass to listen
            // for, so the action ends here.
            if (openerPlays == 0)
            {
                took = rig.SecondsUntilDone();
                return;
            }
            // Half a second into the second pass (the first one's path, 0.2 s longer than its wait, has been cut short): still heard.
            const float intoSecondPass = 1f + 1.6f + 0.2f + 0.5f;
            rig.Host.StepSeconds(intoSecondPass);
            Assert.True(rig.Sounds.IsPlayed(CommonSoundKeyConsts.OpenCanWithKnifeSfxKey), "the second pass is heard");
            // The 3.3 s already stepped belong to the total, so about 3.6 s must remain for it to
            // reach 6.9.
            took = intoSecondPass + rig.SecondsUntilDone();
        });
        Assert.Equal(seconds, took, 2 * Tick);
        Assert.Equal(openerPlays, plays);
        Assert.False(step.ConnectionSet.GameObject.ActiveSelf);
        if (rig.ToolSet is BakingToolSet baking)
        {
            Assert.Equal(CannedFoodGameplay.CapOpenAngleZ, step.Cap.LocalEulerAngles.Z, 0.1f);
            // The opener leaves and the can shrinks back after the callback, so both get another
            // half second. In the other kitchen the step leaves the can at its enlarged size.
            rig.Host.StepSeconds(0.5f);
            Assert.False(baking.Opener.GameObject.ActiveSelf);
            Assert.False(rig.Sounds.IsPlayed(CommonSoundKeyConsts.OpenCanWithKnifeSfxKey));
            Assert.Equal(Vector3.One, step.Transform.LocalScale);
        }
        else Assert.Equal(CannedFoodGameplay.ScaleMultipiller, step.Transform.LocalScale.X, 0.01f);
    }
}
