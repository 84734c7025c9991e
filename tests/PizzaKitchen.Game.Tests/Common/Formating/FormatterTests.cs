/*
 * Checks the components that place text and objects: the centred row, the vertical list, the
 * pivots beside a text, curved text, and the even spread of transforms. Label makes the texts and
 * Add puts a formatter into the world with its data and the fake localization; a host step then
 * runs the layout, and the tests compare positions with sums worked out from the character width.
 * The spread test calls its rebuild methods directly and needs neither Add nor a step.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Formating;
using PizzaKitchen.Game.Tests.Localization;

namespace PizzaKitchen.Game.Tests.Common.Formating;

/// <summary>
/// Formatters on the headless host, whose font advances 0.6 em: at size 50 a character is 0.3 units
/// wide. Each formatter lays out at the end of its first tick.
/// </summary>
public sealed class FormatterTests : IDisposable
{
    private const float CharWidth = 0.3f;
    private readonly HeadlessHost _host = new();
    private readonly FakeLocalization _language = new("en");
    private readonly DiContainer _container;

    /// <summary>
    /// Formatters receive this fake through injection, so a test can raise language changes by hand
    /// with LocalizationChange.
    /// </summary>
    public FormatterTests()
    {
        _container = new DiContainer(_host.World);
        _container.Bind<ILocalizationController>().FromInstance(_language);
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own host and
    /// world.
    /// </summary>
    public void Dispose() => _host.Dispose();

    private TextLabel Label(string text, Transform? parent = null, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        var label = _host.World.CreateObject("Label " + text, parent).AddComponent<TextLabel>();
        label.FontSize = 50f;
        label.RectSize = new Vector2(4f, 1f);
        label.HorizontalAlignment = alignment;
        label.Text = text;
        return label;
    }

    /// <summary>The formatter on its own object, its scene data set before it starts, injected.</summary>
    private T Add<T>(Action<T> configure) where T : Component, new()
    {
        var scope = _host.World.BeginBuild();
        var formatter = _host.World.CreateObject(typeof(T).Name).AddComponent<T>();
        configure(formatter);
        scope.Complete(_container);
        return formatter;
    }

    [Fact]
    public void A_row_centres_its_active_labels_as_wide_as_their_texts_and_sizes_their_colliders()
    {
        var labels = new[] { Label("aa"), Label("bbbb"), Label("c") };
        var box = labels[2].GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector2(5f, 0.7f);
        // An inactive label must add neither its width nor a gap, or the sums below would not
        // hold.
        labels[1].GameObject.SetActive(false);
        Add<HorizontalCenteringTextFormater>(f => f.List = labels.Select(l => new HorizontalCenteringTextFormater.LabelData(l)).ToList());
        _host.Step();

        // 0.6 + 1 + 0.3 = 1.9 wide, from -0.95.
        Assert.Equal(-0.65f, labels[0].Transform.LocalPosition.X, 4);
        // The last label's centre is -0.95 + 0.6 + 1 + 0.15 = 0.8.
        Assert.Equal(0.8f, labels[2].Transform.LocalPosition.X, 4);
        // Only the collider's width follows the text; its height of 0.7 is kept.
        Assert.Equal(new Vector2(CharWidth, 0.7f), box.Size);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(7f)]
    public void A_single_active_label_sits_at_the_centre_whatever_the_gap(float gap)
    {
        var label = Label("pizza");
        // Y and Z differ from zero to show that the row moves labels along X only.
        label.Transform.LocalPosition = new Vector3(3f, 2f, 1f);
        Add<HorizontalCenteringTextFormater>(f =>
        {
            f.Offset = gap;
            f.List = [new HorizontalCenteringTextFormater.LabelData(label)];
        });
        _host.Step();
        Assert.Equal(new Vector3(0f, 2f, 1f), label.Transform.LocalPosition);
    }

    [Fact]
    public void Two_language_changes_in_one_frame_lay_out_twice_at_its_end_with_the_same_result()
    {
        var label = Label("ab");
        var row = Add<HorizontalCenteringTextFormater>(f => f.List = [new HorizontalCenteringTextFormater.LabelData(label)]);
        int rebuilds = 0;
        row.OnRebuild += () => rebuilds++;
        _host.Step();
        Assert.Equal(1, rebuilds);

        // Pushes the label off its place, so that a layout that runs too early or not at all can
        // be seen.
        label.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        _language.LocalizationChange("ru");
        _language.LocalizationChange("en");
        // Both changes are still pending here; the step below runs them, taking the count from 1
        // to 3.
        Assert.Equal(5f, label.Transform.LocalPosition.X);
        _host.Step();
        Assert.Equal(3, rebuilds);
        Assert.Equal(0f, label.Transform.LocalPosition.X);

        // A disabled formatter ignores language changes, so the count stays at 3.
        row.Enabled = false;
        _language.LocalizationChange("ru");
        _host.Step();
        Assert.Equal(3, rebuilds);
    }

    [Fact]
    public void A_vertical_list_skips_labels_with_no_text()
    {
        var labels = new[] { Label("one"), Label(""), Label("three") };
        var list = Add<VerticalListFormater>(f =>
        {
            f.Offset = 0.25f;
            f.List = labels.ToList();
        });
        _host.Step();
        float height = labels[0].Layout.ContentSize.Y;
        // The empty label takes neither height nor gap, so the third one sits a single row below
        // the first. Height is negative because the list grows downwards: two rows of text height
        // plus 0.25, and a further 0.25 after them.
        Assert.Equal(0f, labels[0].Transform.LocalPosition.Y);
        Assert.Equal(-(height + 0.25f), labels[2].Transform.LocalPosition.Y, 4);
        Assert.Equal(-2f * (height + 0.25f) - 0.25f, list.Height, 4);
    }

    /// <summary>
    /// The text is 0.6 wide in a box of 4 centred on the label, so it starts at -2, at -0.3, or at
    /// 2 - 0.6 = 1.4.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, -2f)]
    [InlineData(HorizontalAlignment.Center, -0.3f)]
    [InlineData(HorizontalAlignment.Right, 1.4f)]
    public void Side_pivots_keep_their_gap_from_the_ends_of_the_visible_text(HorizontalAlignment alignment, float textStart)
    {
        var label = Label("ab", alignment: alignment);
        label.Transform.Position = new Vector3(1f, 0f, 0f);
        var right = _host.World.CreateObject("Right").Transform;
        var left = _host.World.CreateObject("Left").Transform;
        right.Position = new Vector3(0f, 0.5f, 0f);
        Add<SidePivotFormater>(f =>
        {
            f.TextMesh = label;
            f.RightPivot = new SidePivotFormater.PivotData { Transform = right, Offset = 0.5f };
            f.LeftPivot = new SidePivotFormater.PivotData { Transform = left, Offset = 0.25f };
        });
        _host.Step();
        // For the centred case this gives 1 - 0.3 + 0.6 + 0.5 = 1.8 on the right, and 1 - 0.3 -
        // 0.25 = 0.45 on the left. The pivots are measured from the visible text and not from the
        // box.
        Assert.Equal(1f + textStart + 2f * CharWidth + 0.5f, right.Position.X, 4);
        Assert.Equal(0.5f, right.Position.Y);
        Assert.Equal(1f + textStart - 0.25f, left.Position.X, 4);
    }

    [Fact]
    public void Curved_text_rises_in_the_middle_tilts_with_the_slope_and_bends_again_after_a_new_text()
    {
        var label = Label("abcdefg");
        Add<CurvedText>(f => f.Label = label);
        _host.Step();
        AssertBent(label);

        // Nothing tells the formatter about the new text; it has to notice the change and bend the
        // fresh quads itself.
        label.Text = "pizzeria";
        _host.Step();
        AssertBent(label);
    }

    private static void AssertBent(TextLabel label)
    {
        var quads = label.GetCharacterQuads().ToArray();
        var straight = label.Layout.Lines[0];
        int middle = quads.Length / 2;
        // The distance between the outer centres misses half a character at each end, hence the
        // extra CharWidth. The factor k is the share of the box that the text fills, about 2.1 / 4
        // for seven characters, so shorter texts are allowed a flatter curve.
        float width = quads[^1].Center.X - quads[0].Center.X + CharWidth, k = width / label.RectSize.X;
        Assert.True(quads[middle].Center.Y - quads[0].Center.Y > 0.5f * k * 0.25f, "the middle rises above the ends");
        // Angles are read as 0 to 360, so the opposite tilt at the far end appears as 271 to 359
        // and not as a negative number.
        Assert.InRange(quads[0].Rotation, 1f, 89f);
        Assert.InRange(quads[^1].Rotation, 271f, 359f);
        Assert.NotEqual(straight.Top - straight.Height / 2f, quads[middle].Center.Y);
    }

    /// <summary>
    /// By span, the outer objects sit at -8 and 8 and a single one goes to the middle. By gap,
    /// neighbours are 1 apart around zero, so four start at -1.5. Both numbers are the component's
    /// defaults, as the test sets neither.
    /// </summary>
    public static TheoryData<int, bool, float[]> Spreads => new()
    {
        { 3, true, [-8f, 0f, 8f] },
        { 1, true, [0f] },
        { 3, false, [-1f, 0f, 1f] },
        { 4, false, [-1.5f, -0.5f, 0.5f, 1.5f] },
    };

    [Theory]
    [MemberData(nameof(Spreads))]
    public void Objects_spread_across_the_span_or_by_the_gap(int count, bool bySpan, float[] xs)
    {
        var objects = Enumerable.Range(0, count).Select(i => _host.World.CreateObject($"O{i}").Transform).ToList();
        // All start at the same point, so the old X must be replaced while Y and Z survive.
        foreach (var o in objects) o.Position = new Vector3(9f, 2f, 3f);
        var spread = _host.World.CreateObject("Spread").AddComponent<TransformHorizontalCentering>();
        spread.Objects = objects;
        if (bySpan) spread.RebuildWithExtremeValue();
        else spread.RebuildWithOffset();
        Assert.Equal(xs, objects.Select(o => o.Position.X).ToArray());
        Assert.All(objects, o => Assert.Equal((2f, 3f), (o.Position.Y, o.Position.Z)));
    }
}
