/*
 * Lays out one screen of text samples from the constants at its top. BuildDemo places the large
 * panel and the curved title, then runs four builders that share only the scene root, so one
 * sample can be changed without touching the others. The builders follow one pattern: create the
 * objects and labels, add the component that drives or arranges them, and hand the labels over.
 * SlicedPanel is public because SkinDemoScene draws its panel with it too, so a change there shows
 * in both scenes.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Formating;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Localization.Hindi;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;
using PizzaKitchen.Game.Ui.TextInput;

namespace PizzaKitchen.Game.Gameplay.DeveloperScenes;

/// <summary>
/// A look at the text tools (a developer scene, <c>--scene TextDemo</c>): a field to type into,
/// Hindi words drawn from the Devanagari glyph font in a centred row, a label with a star at each
/// end of its text, a list that skips its empty line, and a curved title.
/// </summary>
public sealed class TextDemoScene : DemoScene
{
    public const string SceneName = "TextDemo";
    public const string FieldName = "Field";
    public const string HindiRowName = "HindiRow";

    /// <summary>The Hindi words of the row, converted at run time.</summary>
    public static readonly IReadOnlyList<string> HindiWords =
    [
        "\u0915\u093F", "\u0938\u094D\u0924\u093F", "\u0915\u094D\u0937\u094D\u092E", "\u0930\u094D\u0915\u092E", "\u0924\u094D\u0930",
        "\u0915\u094D\u0930\u094D\u092F", "\u092A\u093F\u091C\u093C\u094D\u091C\u093C\u093E", "\u091F\u092E\u093E\u091F\u0930",
    ];

    private static readonly Color TextColor = new(0.45f, 0.16f, 0.08f);
    private static readonly Color PlaceholderColor = new(0.62f, 0.5f, 0.42f);
    private static readonly Color TitleColor = new(0.85f, 0.3f, 0.12f);

    private static readonly Vector3 TitlePosition = new(0.6f, 4.2f, -0.5f);
    private static readonly Vector2 TitleRect = new(10f, 1.6f);
    private const float TitleFontSize = 100f;
    private const float TitleCurve = 0.6f;

    private static readonly Vector3 FieldPosition = new(0.4f, 1.9f, -0.5f);
    private static readonly Vector2 FieldSize = new(8f, 1.3f);
    /// <summary>
    /// Smaller than the field by 0.7 across and 0.2 down, which leaves a margin of 0.35 at each
    /// side and 0.1 above and below the text.
    /// </summary>
    private static readonly Vector2 FieldTextRect = new(7.3f, 1.1f);
    private const float FieldFontSize = 64f;

    private static readonly Vector3 HindiRowPosition = new(0.4f, 0.2f, -0.5f);
    private const float HindiFontSize = 72f;
    private const float HindiGap = 0.45f;
    private static readonly Vector2 HindiRect = new(2.4f, 1.2f);

    private static readonly Vector3 ListPosition = new(-3.6f, -1.4f, -0.5f);
    /// <summary>
    /// The empty entry gets a label like the others, so the formatter receives four labels and has
    /// a blank one to deal with.
    /// </summary>
    private static readonly string[] ListLines = ["Flour", "", "Tomato", "Cheese"];
    private const float ListFontSize = 56f;
    private const float ListGap = 0.15f;
    private static readonly Vector2 ListRect = new(3.6f, 0.8f);

    private static readonly Vector3 PivotLabelPosition = new(3.4f, -2.4f, -0.5f);
    private static readonly Vector2 PivotRect = new(6f, 1.2f);
    private const float PivotFontSize = 80f;
    private const float PivotGap = 0.25f;
    private static readonly Vector2 StarSize = new(0.9f, 0.9f);

    private static readonly Vector3 PanelPosition = new(0.4f, -0.35f, 0.5f);
    /// <summary>
    /// Around its position the panel spans x from -5.9 to 6.7 and y from -4.05 to 3.35. The title,
    /// centred at y 4.2 in a box 1.6 high, therefore stands just above it, and the other samples
    /// are placed on it.
    /// </summary>
    private static readonly Vector2 PanelSize = new(12.6f, 7.4f);

    protected override Color Background => new(1f, 0.92f, 0.8f);
    protected override string BackgroundSprite => SpriteNames.Menu.Background;

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts)
    {
        SlicedPanel(root, "Panel", PanelPosition, PanelSize);
        var title = root.Add("Title", TitlePosition).AddCenteredLabel("Pizza Kitchen", TitleFontSize, TitleRect, TitleColor);
        var curve = title.GameObject.AddComponent<CurvedText>();
        // The curve component shares the title's object but is told explicitly which label to
        // bend.
        curve.Label = title;
        curve.CurveScale = TitleCurve;

        BuildField(root);
        BuildHindiRow(root);
        BuildList(root);
        BuildPivots(root);
    }

    /// <summary>A panel to tap, a placeholder while it is empty, and the typed text on the left.</summary>
    private static void BuildField(SceneRoot root)
    {
        var go = root.Add(FieldName, FieldPosition);
        // The collider takes the same size as the panel drawn below, so the area that answers a
        // tap is the area the player sees. Change both through FieldSize.
        go.AddComponent<BoxCollider>().Size = FieldSize;
        go.AddComponent<TouchItem>();
        // The panel is a separate object under the root, not a child of the field, so moving the
        // field alone would leave it behind. The extra 0.1 puts it at depth -0.4, between the text
        // at -0.5 and the large panel at 0.5.
        SlicedPanel(root, "FieldPanel", FieldPosition + new Vector3(0f, 0f, 0.1f), FieldSize);
        var text = go.AddChild("Text").AddCenteredLabel("", FieldFontSize, FieldTextRect, TextColor);
        // AddCenteredLabel centres its text, which would make a typed word shift with each letter;
        // left alignment keeps its start in place.
        text.HorizontalAlignment = HorizontalAlignment.Left;
        // The prompt has the same box, font size and alignment as the typed text, so the first
        // letter appears where the prompt began.
        var placeholder = go.AddChild("Placeholder").AddCenteredLabel("Tap and type a word", FieldFontSize, FieldTextRect, PlaceholderColor);
        placeholder.HorizontalAlignment = HorizontalAlignment.Left;
        var field = go.AddComponent<RichTextInput>();
        field.InputField = text;
        // The input gets the prompt's whole object here, but the typed text as a label.
        field.EmptyDisplayText = placeholder.GameObject;
    }

    /// <summary>The interface's panel, sliced to a size.</summary>
    public static SpriteRenderer SlicedPanel(SceneRoot root, string name, Vector3 at, Vector2 size)
    {
        var panel = root.Add(name, at).AddComponent<SpriteRenderer>();
        // The same border on all four sides marks the corners that keep their shape while the
        // middle stretches. It only matters together with the Sliced draw mode set below, and Size
        // then sets the panel's dimensions without scaling the object.
        panel.Sprite = root.World.Rendering.LoadSprite(SpriteNames.Ui.Panel)
            .WithBorder(SpriteNames.Ui.PanelBorder, SpriteNames.Ui.PanelBorder, SpriteNames.Ui.PanelBorder, SpriteNames.Ui.PanelBorder);
        panel.DrawMode = SpriteDrawMode.Sliced;
        panel.Size = size;
        return panel;
    }

    /// <summary>The Hindi words, each converted on its label, centred as one row.</summary>
    private static void BuildHindiRow(SceneRoot root)
    {
        var row = root.Add(HindiRowName, HindiRowPosition);
        var labels = new List<HorizontalCenteringTextFormater.LabelData>();
        foreach (var word in HindiWords)
        {
            // The word goes in as plain Unicode and HindiTransform, added to the same object, does
            // the conversion. No word is given a position: they share the row's origin until the
            // formatter spreads them.
            var label = row.AddChild("Word").AddCenteredLabel(word, HindiFontSize, HindiRect, TextColor);
            label.GameObject.AddComponent<HindiTransform>();
            labels.Add(new HorizontalCenteringTextFormater.LabelData(label));
        }
        var formatter = row.AddComponent<HorizontalCenteringTextFormater>();
        formatter.Offset = HindiGap;
        // The formatter gets the labels in the order of HindiWords, which is the order of the row,
        // with 0.45 between neighbours.
        formatter.List = labels;
    }

    private static void BuildList(SceneRoot root)
    {
        var list = root.Add("List", ListPosition);
        // Select is lazy and this lambda creates objects, so ToList is needed to run it exactly
        // once. Without it, every pass over the sequence would add another set of lines.
        var labels = ListLines.Select(line =>
        {
            var label = list.AddChild("Line").AddCenteredLabel(line, ListFontSize, ListRect, TextColor);
            label.HorizontalAlignment = HorizontalAlignment.Left;
            // Left and top alignment replace the centring from AddCenteredLabel, so each line's
            // text begins at the top left corner of its box.
            label.VerticalAlignment = VerticalAlignment.Top;
            return label;
        }).ToList();
        var formatter = list.AddComponent<VerticalListFormater>();
        formatter.Offset = ListGap;
        formatter.List = labels;
    }

    /// <summary>A left-aligned label in a wide box, with a star just before and just after its text.</summary>
    private static void BuildPivots(SceneRoot root)
    {
        var go = root.Add("Pivots", PivotLabelPosition);
        var label = go.AddCenteredLabel("Pizza!", PivotFontSize, PivotRect, TitleColor);
        // The word is far narrower than its box of 6 units, so the box's edges say little about
        // where the text ends; this is the case the side pivots are meant to show.
        label.HorizontalAlignment = HorizontalAlignment.Left;
        // Both stars start at the label's own position and rely on the formatter to move them. The
        // picture is a child of the pivot object, so it follows when the pivot's transform moves.
        var left = root.Add("StarLeft", PivotLabelPosition);
        left.AddPicture("Picture", SpriteNames.Ui.Star, StarSize);
        var right = root.Add("StarRight", PivotLabelPosition);
        right.AddPicture("Picture", SpriteNames.Ui.Star, StarSize);
        var formatter = go.AddComponent<SidePivotFormater>();
        formatter.TextMesh = label;
        // Half the star's width is added so that PivotGap counts from the star's edge and not its
        // middle: 0.9 / 2 + 0.25 = 0.7. The right side takes the same positive value.
        formatter.LeftPivot = new SidePivotFormater.PivotData { Transform = left.Transform, Offset = StarSize.X / 2f + PivotGap };
        formatter.RightPivot = new SidePivotFormater.PivotData { Transform = right.Transform, Offset = StarSize.X / 2f + PivotGap };
    }
}
