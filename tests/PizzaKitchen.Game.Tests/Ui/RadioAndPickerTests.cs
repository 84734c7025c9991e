/*
 * Tests radio groups, arrow pickers and the holder of a single tween, mainly by simulated touches
 * on a running game. The helpers create objects between BeginBuild and Complete and set lists,
 * initial values and labels in that window, so the components are configured when the scope is
 * completed. A test then taps or holds the screen point of a control's spot and compares the
 * value, the pictures and the raised changes. Small subclasses give the abstract group and picker
 * concrete ids, bounds and rates so that their shared logic can run.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Controls;

namespace PizzaKitchen.Game.Tests.Ui;

public class RadioGroupTests
{
    /// <summary>
    /// The index of a spot is also the value of the button placed there, because Group adds the
    /// buttons in this order.
    /// </summary>
    private static readonly Vector3[] Spots = [UiRun.Spot, UiRun.Spot + new Vector3(0f, -1.5f, 0f), UiRun.Spot + new Vector3(0f, -3f, 0f)];

    /// <summary>
    /// The pictures start as not picked, so a button that shows "On" later was switched by the code
    /// under test. The button is not tied to a group here; the caller does that, or leaves it out
    /// on purpose.
    /// </summary>
    private static GameObject Choice(GameObject parent, Vector3 at, out RadioButton button)
    {
        var b = parent.AddChild("Choice", at);
        b.AddComponent<BoxCollider>().Size = UiRun.ControlSize;
        b.AddComponent<TouchItem>();
        button = b.AddComponent<RadioButton>();
        button.Activated = b.AddChild("On");
        button.Activated.SetActive(false);
        button.Deactivated = b.AddChild("Off");
        return b;
    }

    /// <summary>
    /// The buttons and the initial value are set before Complete, and the pick is visible right
    /// after it without a step. The caller disposes the rig.
    /// </summary>
    private static (UiRun Rig, RadioGroup Group, List<RadioButton> Buttons) Group(int initial)
    {
        var rig = new UiRun();
        var scope = rig.World.BeginBuild();
        var go = rig.World.CreateObject("Radio");
        var group = go.AddComponent<RadioGroup>();
        var buttons = new List<RadioButton>();
        foreach (var spot in Spots)
        {
            Choice(go, spot, out var button);
            buttons.Add(button);
        }
        group.RadioButtons.AddRange(buttons);
        group.Value = initial;
        scope.Complete(rig.Run.SceneContainer);
        return (rig, group, buttons);
    }

    /// <summary>x: picked, o: shown as not picked.</summary>
    private static string Shown(List<RadioButton> buttons) =>
        string.Concat(buttons.Select(b => b.Activated!.ActiveSelf ? (b.Deactivated!.ActiveSelf ? "?" : "x") : "o"));

    [Fact]
    public void The_initial_value_is_picked_and_a_tap_picks_another_with_one_change()
    {
        var (rig, group, buttons) = Group(1);
        using (rig)
        {
            Assert.Equal(("oxo", 1), (Shown(buttons), group.Value));
            Assert.Same(buttons[1], group.GetCurrentButton());
            var changes = new List<int>();
            // Subscribed after the build, so the initial pick is not in the list and the tap has
            // to account for the single change.
            group.OnValueChanged += changes.Add;

            rig.Host.Tap(rig.ScreenOf(Spots[2]));
            Assert.Equal(("oox", 2), (Shown(buttons), group.Value));
            Assert.Equal([2], changes);
            Assert.Same(buttons[2], group.GetCurrentButton<RadioButton>());
            Assert.Contains("ui_click", rig.Events);
        }
    }

    /// <summary>
    /// The two indices lie just outside the valid 0 to 2. Value stays 0 although no button is
    /// picked, so Value alone does not tell whether there is a selection; GetCurrentButton
    /// returning null does.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void Picking_out_of_range_deselects_every_button_and_keeps_the_value(int index)
    {
        var (rig, group, buttons) = Group(0);
        using (rig)
        {
            group.PickValue(index);
            Assert.Equal(("ooo", 0), (Shown(buttons), group.Value));
            Assert.Null(group.GetCurrentButton());
        }
    }

    [Fact]
    public void Picking_none_raises_the_change_and_a_stranger_is_ignored()
    {
        var (rig, group, buttons) = Group(0);
        using (rig)
        {
            var changes = new List<int>();
            group.OnValueChanged += changes.Add;
            var scope = rig.World.BeginBuild();
            Choice(rig.World.CreateObject("Elsewhere"), UiRun.Spot + new Vector3(-2f, 0f, 0f), out var stranger);
            scope.Complete(rig.Run.SceneContainer);

            // A button missing from the group's list leaves both the selection and the change
            // count alone, whereas null clears the selection and raises one change.
            group.PickRadioButton(stranger);
            Assert.Equal(("xoo", 0), (Shown(buttons), changes.Count));
            group.PickRadioButton(null);
            Assert.Equal(("ooo", 1), (Shown(buttons), changes.Count));
        }
    }

    [Fact]
    public void A_radio_button_without_a_group_logs_and_changes_nothing()
    {
        using var rig = new UiRun();
        // Called before the tap, because the error log is the expected result here.
        rig.Host.ExpectErrors();
        var scope = rig.World.BeginBuild();
        Choice(rig.World.CreateObject("Lonely"), UiRun.Spot, out var button);
        scope.Complete(rig.Run.SceneContainer);

        rig.Host.Tap(rig.On);
        // "Choice" in the message is the name the helper gives the button's object.
        Assert.Contains(rig.Host.Errors, e => e.Message == "Radio button Choice group is null");
        Assert.False(button.Activated!.ActiveSelf);
    }
}

/// <summary>
/// State is nullable so that a button the group has never set (null) can be told from one set to
/// not selected (false).
/// </summary>
public sealed class FlavourButton : AbstractRadioButton<string>
{
    public bool? State { get; private set; }
    public override void SetState(bool state) => State = state;
}

public sealed class FlavourGroup : AbstractRadioButtonGroup<string, FlavourButton>;

public class AbstractRadioGroupTests
{
    [Fact]
    public void The_featured_id_is_selected_first_and_a_click_selects_the_button_s_id()
    {
        using var rig = new UiRun();
        var scope = rig.World.BeginBuild();
        var go = rig.World.CreateObject("Flavours");
        var group = go.AddComponent<FlavourGroup>();
        string[] ids = ["cheese", "tomato"];
        for (int i = 0; i < ids.Length; i++)
        {
            var b = go.AddChild(ids[i], UiRun.Spot + new Vector3(0f, -1.5f * i, 0f));
            b.AddComponent<BoxCollider>().Size = UiRun.ControlSize;
            b.AddComponent<TouchItem>();
            b.AddComponent<FlavourButton>().Id = ids[i];
        }
        // The second id is featured, so a group that merely took its first button would fail the
        // test.
        group.FeaturedObject = "tomato";
        group.FindButtons();
        scope.Complete(rig.Run.SceneContainer);
        var changes = new List<string>();
        group.OnActiveButtonChanged += changes.Add;

        // The handler was added after Complete and still records "tomato", so the featured id is
        // selected during this first step and not during the build.
        rig.Host.Step();
        Assert.Equal(("tomato", false, true), (group.CurrentObject, group.Buttons[0].State, group.Buttons[1].State));
        rig.Host.Tap(rig.On);
        Assert.Equal(("cheese", true, false), (group.CurrentObject, group.Buttons[0].State, group.Buttons[1].State));
        Assert.Equal(["tomato", "cheese"], changes);

        // Switching the group off and on and then clicking "tomato" must together add just one
        // change to the two already recorded.
        go.SetActive(false);
        go.SetActive(true);
        group.Buttons[1].SimulateClick();
        Assert.Equal("tomato", group.CurrentObject);
        Assert.Equal(3, changes.Count);
    }
}

/// <summary>A picker of 0..100 starting at 5, stepping every 0.5 s at first and every 0.1 s after 3 s of holding.</summary>
public sealed class CountPicker : AbstractIntArrowPicker
{
    /// <summary>
    /// The interval falls along a line, for example 0.3 s after 1.5 s of holding. Extended past 3 s
    /// it would reach zero at 3.75 s, but the picker stops counting the hold at 3 s, so this line
    /// never gets below 0.1 s.
    /// </summary>
    internal EquationOfLine Rate = new(new Vector2(0f, 0.5f), new Vector2(3f, 0.1f));
    /// <summary>
    /// Tests change this while the picker is live, since IsAvailable reads the field on each call.
    /// </summary>
    internal bool Available = true;
    protected override int DefaultValue => 5;
    protected override int MinValue => 0;
    protected override int MaxValue => 100;
    protected override bool IsAvailable => Available;
    protected override EquationOfLine TickUpdateRate => Rate;
}

public class ArrowPickerTests
{
    private static readonly Vector3 UpSpot = UiRun.Spot, DownSpot = UiRun.Spot + new Vector3(0f, -1.5f, 0f);

    /// <summary>
    /// A given rate replaces the default before the build completes; null keeps the picker's own
    /// line.
    /// </summary>
    private static (UiRun Rig, CountPicker Picker) Picker(EquationOfLine? rate = null)
    {
        var rig = new UiRun();
        var scope = rig.World.BeginBuild();
        var go = rig.World.CreateObject("Picker");
        var picker = go.AddComponent<CountPicker>();
        if (rate != null) picker.Rate = rate;
        picker.FormatString = "x{0}";
        picker.ValueLabel = go.AddChild("Label").AddComponent<TextLabel>();
        picker.ValueUpUiItem = Arrow(go, UpSpot);
        picker.ValueDownUiItem = Arrow(go, DownSpot);
        scope.Complete(rig.Run.SceneContainer);
        return (rig, picker);
    }

    private static TouchItem Arrow(GameObject parent, Vector3 at)
    {
        var arrow = parent.AddChild("Arrow", at);
        arrow.AddComponent<BoxCollider>().Size = UiRun.ControlSize;
        return arrow.AddComponent<TouchItem>();
    }

    [Fact]
    public void Taps_step_once_each_and_the_value_stays_in_its_bounds()
    {
        var (rig, picker) = Picker();
        using (rig)
        {
            Assert.Equal((5, "x5"), (picker.Value, picker.ValueLabel!.Text));
            // Two steps up and one down from the default of 5 give 6.
            rig.Host.Tap(rig.ScreenOf(UpSpot));
            rig.Host.Tap(rig.ScreenOf(UpSpot));
            rig.Host.Tap(rig.ScreenOf(DownSpot));
            Assert.Equal((6, "x6"), (picker.Value, picker.ValueLabel.Text));
            // The setter clamps to 0..100 instead of rejecting the value, and Reset goes back to
            // the default 5, not to the minimum.
            picker.Value = 999;
            Assert.Equal(100, picker.Value);
            picker.Value = -3;
            Assert.Equal(0, picker.Value);
            picker.Reset();
            Assert.Equal(5, picker.Value);
        }
    }

    [Fact]
    public void A_long_hold_repeats_at_the_rate_of_three_seconds_held()
    {
        var (rig, picker) = Picker(new EquationOfLine(new Vector2(0f, 0.5f), new Vector2(3f, 0.1f)));
        using (rig)
        {
            picker.Value = 0;
            rig.Host.PointerDown(rig.ScreenOf(UpSpot));
            rig.Host.StepSeconds(4f);
            // Four seconds were held, yet the count stops at 3, the end point of the line.
            Assert.Equal(3f, picker.HoldSeconds);
            int before = picker.Value;
            rig.Host.StepSeconds(1f);
            // Held past 3 s the line gives 0.1 s a step: ten steps a second.
            Assert.InRange(picker.Value - before, 9, 11);
            rig.Host.PointerUp(rig.ScreenOf(UpSpot));
            // Two frames let the release take effect before the value is read; after that a whole
            // second must not change it.
            rig.Host.Step(2);
            int released = picker.Value;
            rig.Host.StepSeconds(1f);
            Assert.Equal(released, picker.Value);
        }
    }

    [Fact]
    public void An_interval_of_zero_or_less_steps_once_per_frame()
    {
        // The line is 0 at the start and falls to -1, so the interval is never positive during the
        // hold. One step per frame is then the limit, which keeps such a rate from stepping
        // endlessly within a frame.
        var (rig, picker) = Picker(new EquationOfLine(new Vector2(0f, 0f), new Vector2(3f, -1f)));
        using (rig)
        {
            picker.Value = 0;
            rig.Host.PointerDown(rig.ScreenOf(UpSpot));
            rig.Host.Step();
            // The value is read after the frame that handles the press, so the ten frames that
            // follow are counted on their own.
            int first = picker.Value;
            rig.Host.Step(10);
            Assert.Equal(first + 10, picker.Value);
        }
    }

    [Fact]
    public void Holding_both_arrows_or_an_unavailable_picker_does_not_repeat()
    {
        var (rig, picker) = Picker();
        using (rig)
        {
            picker.Available = false;
            rig.Host.Tap(rig.ScreenOf(UpSpot));
            rig.Host.PointerDown(rig.ScreenOf(UpSpot));
            rig.Host.StepSeconds(2f);
            // The pointer is released before the second half, so that the hold on the unavailable
            // picker does not run on into it.
            rig.Host.PointerUp(rig.ScreenOf(UpSpot));
            rig.Host.Step();
            Assert.Equal(5, picker.Value);
            picker.Available = true;
            // Separate pointer ids keep both arrows held at the same time.
            rig.Host.PointerDown(rig.ScreenOf(UpSpot), 0);
            rig.Host.PointerDown(rig.ScreenOf(DownSpot), 1);
            rig.Host.StepSeconds(2f);
            Assert.Equal(5, picker.Value);
        }
    }
}

public class SingleTweenTests
{
    [Fact]
    public void A_new_tween_kills_the_held_one_and_a_finished_one_is_forgotten_after_its_own_callback()
    {
        using var host = new HeadlessHost();
        var target = host.World.CreateObject("Target").Transform;
        var single = new SingleTween();
        var first = target.MoveX(5f, 1f);
        single.Set(first);
        var trace = new List<string>();
        // The callback looks at Current at the moment it runs. "held" therefore proves that the
        // holder lets go of the tween only after the tween's own callback.
        var second = target.MoveY(2f, 0.5f).OnComplete(() => trace.Add(single.Current == null ? "forgotten" : "held"));
        single.Set(second);
        // Checked without a step: Set kills the earlier tween immediately.
        Assert.False(first.IsActive);
        Assert.Same(second, single.Current);

        // Long enough for the second tween of 0.5 s to finish, but shorter than the first one's 1
        // s.
        host.StepSeconds(0.6f);
        Assert.Equal(["held"], trace);
        Assert.Null(single.Current);
    }
}
