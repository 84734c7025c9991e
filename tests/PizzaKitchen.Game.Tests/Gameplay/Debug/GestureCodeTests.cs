/*
 * Checks the gesture code that opens the cycle overlay, from single strokes up to the overlay's
 * text and its close button. Stroke swipes on the headless screen, and the game turns each swipe
 * into a Command or ignores it. Enter goes the other way, playing a list of commands as strokes,
 * after which SwipoCode tells whether the latest gestures match its own list. Every test starts
 * its own game, so no gestures carry over from one to another.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Tests.Shared;
using Command = PizzaKitchen.Game.Common.Debug.Panel.SwipoCode.Command;

namespace PizzaKitchen.Game.Tests.Gameplay.Debug;

public class GestureCodeTests
{
    /// <summary>
    /// Centre and H belong to a screen of 1280 by 720 and have to change together with it, since
    /// stroke lengths are judged against the height.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);
    private const float H = 720f;

    /// <summary>A stroke from the centre by fractions of the screen height (x right, y towards the top).</summary>
    private static void Stroke(GameRig run, float right, float up)
    {
        // Screen y grows downwards, hence the minus: an upward stroke of 0.3 ends at 360 - 216 =
        // 144.
        run.Host.Swipe(Centre, Centre + new Vector2(right * H, -up * H));
        run.Step(2);
    }

    private static void Enter(GameRig run, IEnumerable<Command> commands)
    {
        foreach (var c in commands)
        {
            // Swipes of 0.3 cover 216 pixels, well over the tap limit of 72, while the last arm
            // moves about 39 and counts as a tap. That arm takes whatever is not named, so a new
            // command would be played as a tap until it gets its own arm.
            var (x, y) = c switch
            {
                Command.UpSwype => (0f, 0.3f), Command.DownSwype => (0f, -0.3f),
                Command.LeftSwype => (-0.3f, 0f), Command.RightSwype => (0.3f, 0f),
                Command.Diagonal => (0.25f, 0.25f), _ => (0.02f, 0.05f),
            };
            Stroke(run, x, y);
        }
    }

    /// <summary>
    /// Null stands for a stroke that leaves no command. The first row is about 0.085 of the height
    /// long, just under the limit.
    /// </summary>
    public static TheoryData<float, float, Command?> Strokes => new()
    {
        { 0.06f, 0.06f, Command.Tap },      // under a tenth of the height, whatever its direction
        { 0.3f, 0.05f, Command.RightSwype },
        { -0.3f, 0f, Command.LeftSwype },
        { 0f, 0.3f, Command.UpSwype },      // towards the top of the screen
        { 0f, -0.3f, Command.DownSwype },
        { 0.2f, 0.15f, null },              // slanted: ignored
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void Strokes_are_told_apart_by_a_tenth_of_the_screen_height(float right, float up, Command? expected)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var code = run.Container.Resolve<CycleDebugView>().Code;
        Stroke(run, right, up);
        // The whole list is compared, so a stroke that was recorded twice would fail as well.
        Assert.Equal(expected is { } c ? [c] : [], code.InputCommands);
    }

    /// <summary>
    /// A right swipe after the third gesture breaks the code because the latest eight are then
    /// gestures 2 and 3, the swipe, and 4 to 8. A slanted stroke in the same place does no harm,
    /// and after a mistake the full code works without any reset.
    /// </summary>
    public static TheoryData<string, Command[], bool> Codes => new()
    {
        { "after noise", [Command.Tap, Command.LeftSwype, Command.UpSwype, .. SwipoCode.SwipoCodeCommands], true },
        { "a slanted stroke inside", [.. SwipoCode.SwipoCodeCommands.Take(3), Command.Diagonal, .. SwipoCode.SwipoCodeCommands.Skip(3)], true },
        { "a wrong swipe inside", [.. SwipoCode.SwipoCodeCommands.Take(3), Command.RightSwype, .. SwipoCode.SwipoCodeCommands.Skip(3)], false },
        { "the whole code after the wrong swipe", [.. SwipoCode.SwipoCodeCommands.Take(3), Command.RightSwype, .. SwipoCode.SwipoCodeCommands], true },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_code_is_matched_over_the_latest_gestures(string story, Command[] gestures, bool entered)
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        Enter(run, gestures);
        Assert.True(SwipoCode.Actived(run.World) == entered, story);
    }

    [Fact]
    public void The_code_has_eight_gestures_five_or_more_of_them_straight_swipes()
    {
        Assert.Equal(8, SwipoCode.SwipoCodeCommands.Count);
        // With eight gestures in all, at most three may be taps or diagonals.
        Assert.True(SwipoCode.SwipoCodeCommands.Count(c => c is not Command.Tap and not Command.Diagonal) >= 5);
    }

    [Fact]
    public void The_overlay_lists_the_cycle_in_colours_and_close_puts_it_away_for_the_run()
    {
        using var run = new GameRig(nameof(LevelId.MainMenu));
        var view = run.Container.Resolve<CycleDebugView>();
        var cycle = run.Resolve<CycleController>().CurrentCycle;
        Enter(run, SwipoCode.SwipoCodeCommands);
        run.Step();
        Assert.True(view.Showing);
        var text = view.LogString;
        Assert.StartsWith("<color=#00FF00>Cycle number: </color>\n0\n", text);
        Assert.Contains($"Pizza: </color>\n{cycle.SelectedPizzaId}\n", text);
        Assert.Contains("<color=#0000FF>\nActionObstacleIds: </color>\n", text);
        // The brackets keep an action's name from matching inside a longer one. Rising positions
        // mean that the overlay follows the order of the cycle's actions; a missing name would
        // give -1, which the loop below catches.
        var actions = cycle.Actions.Keys.Select(a => text.IndexOf(">" + a + "<", StringComparison.Ordinal)).ToArray();
        Assert.Equal(actions.Order(), actions);
        foreach (var (action, state) in cycle.Actions)
            Assert.Contains($"<color=#{CycleDebugView.GetStateColor(state).ToHexRgb()}>{action}</color>", text);
        Assert.Equal((Color.Green, Color.Yellow, Color.White),
            (CycleDebugView.GetStateColor(GameActionStateId.Started), CycleDebugView.GetStateColor(GameActionStateId.Completed), CycleDebugView.GetStateColor(GameActionStateId.None)));

        int h = 720, w = 1280, boxH = (int)(h / 1.5);
        // The box is 480 high and centred, so it spans 120 to 600. The tap lands at 1208, 570,
        // which is 30 above its bottom edge, on the close button.
        run.Host.Tap(new Vector2(w - h / 10f, h - (h - boxH) / 2 - h / 24f));
        run.Step(2);
        Assert.False(view.Showing);
        // The full code is entered again to show that closing lasts for the rest of the run.
        Enter(run, SwipoCode.SwipoCodeCommands);
        run.Step();
        Assert.False(view.Showing);
    }

    [Fact]
    public void The_logo_scene_and_the_title_page_carry_the_activation_corners()
    {
        using var run = new GameRig(nameof(LevelId.Logo));
        Assert.NotNull(run.Scene.Find(DebugActivationCorners.LeftName));
        Assert.NotNull(run.Scene.Find(DebugActivationCorners.RightName));
        using var menu = new GameRig(nameof(LevelId.MainMenu));
        var corner = menu.Scene.Find(DebugActivationCorners.RightName)!;
        // On the main menu the corner hangs under the title page, so it belongs to that page and
        // not to the scene as a whole.
        Assert.Equal(PizzaKitchen.Game.Gameplay.MainMenu.MainMenuScene.TitlePageName, corner.Transform.Parent!.GameObject.Name);
    }
}
