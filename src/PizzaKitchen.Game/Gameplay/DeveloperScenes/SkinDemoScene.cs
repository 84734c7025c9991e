/*
 * Builds the skin demonstration in one pass: the heroine's body from its template, a hidden
 * picture for each slot, a Skin for each wardrobe item, then the rows of labels and arrows. What
 * happens afterwards belongs to SkinDemo, which is added to the scene controller's object and
 * given the parts, the labels and the SkinController; the arrows call its Step. SkinDemo.Start
 * uses the controller and the labels, so both must be set by the time it runs. If the heroine has
 * no AnimationPlayer or the wardrobe does not load, building ends after the character, without
 * panel or arrows.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.SkinComposer;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.DeveloperScenes;

/// <summary>
/// A look at the skin composer (a developer scene, <c>--scene SkinDemo</c>): the heroine with a hat,
/// glasses and a scarf slot, dressed from her wardrobe ("Configs/Skins/Zurla.json"); arrows step
/// through the costumes and through each slot's items.
/// </summary>
public sealed class SkinDemoScene : DemoScene
{
    public const string SceneName = "SkinDemo";
    public const string WardrobeName = "Zurla";
    public const string CharacterName = "Zurla";
    public const string CostumeRow = "costume";
    /// <summary>
    /// These names serve as row titles, as keys of SkinDemo.Labels and as the slot names Step
    /// passes to the controller, so they must match the wardrobe's slots. A new slot also needs an
    /// entry in SlotParts.
    /// </summary>
    public static readonly IReadOnlyList<string> SlotRows = ["hat", "glasses", "scarf"];
    /// <summary>
    /// Gives each button its own object name: "hat" with next true becomes "hat-next", with false
    /// "hat-previous".
    /// </summary>
    public static string ArrowName(string row, bool next) => $"{row}-{(next ? "next" : "previous")}";

    /// <summary>Where each slot's part sits on the body (feet at 0) and how large it is, in the body's units.</summary>
    private static readonly Dictionary<string, (string Part, Vector3 Position, float Size)> SlotParts = new()
    {
        ["hat"] = ("Body/Hat", new Vector3(0f, 2.5f, -0.05f), 1.0f),
        ["glasses"] = ("Body/Glasses", new Vector3(0f, 1.68f, -0.06f), 0.8f),
        ["scarf"] = ("Body/Scarf", new Vector3(0f, 1.02f, -0.07f), 0.7f),
    };

    /// <summary>The picture of every item; the "none" items hide their part.</summary>
    private static readonly Dictionary<string, string> ItemSprites = new()
    {
        ["hat/royal"] = GameplaySprites.Wardrobe.Crown,
        ["hat/sport"] = GameplaySprites.Wardrobe.Cap,
        ["hat/smart"] = GameplaySprites.Wardrobe.GraduationCap,
        ["hat/flower"] = GameplaySprites.Wardrobe.Flower,
        ["glasses/smart"] = GameplaySprites.Wardrobe.Glasses,
        ["glasses/sport"] = GameplaySprites.Wardrobe.Goggles,
        ["scarf/winter"] = GameplaySprites.Wardrobe.Scarf,
        ["scarf/smart"] = GameplaySprites.Wardrobe.Necktie,
        ["scarf/royal"] = GameplaySprites.Wardrobe.Bow,
    };

    private static readonly Color TextColor = new(0.45f, 0.16f, 0.08f);
    private static readonly Vector3 CharacterPosition = new(-3.4f, -4.7f, 0f);
    private const float CharacterScale = 2.0f;
    private static readonly Vector3 PanelPosition = new(3.6f, -0.4f, 0.5f);
    /// <summary>
    /// With the position above, the panel spans x from 0.2 to 7.0 and y from -4.5 to 3.7, which has
    /// to contain the arrows and all four rows.
    /// </summary>
    private static readonly Vector2 PanelSize = new(6.8f, 8.2f);
    /// <summary>The rows of arrows on the right: the costume first, then each slot.</summary>
    private const float RowsX = 3.6f, FirstRowY = 2.6f, RowStep = 1.75f, ArrowDistance = 2.4f;
    private static readonly Vector2 ArrowSize = new(1.25f, 1.25f);
    private static readonly Vector2 RowLabelRect = new(3.4f, 1.0f);
    private const float RowFontSize = 46f;
    private const float CostumeFontSize = 64f;
    /// <summary>The baked size of the wardrobe's pictures, in 1x pixels.</summary>
    private const float IconPixels = 128f;

    protected override Color Background => new(1f, 0.9f, 0.76f);
    protected override string BackgroundSprite => SpriteNames.Menu.Background;

    protected override void BuildDemo(SceneRoot root, SceneSkeleton.Parts<DemoSceneController, DemoSceneUiController> parts)
    {
        var character = root.Add(CharacterName, CharacterPosition);
        character.Transform.LocalScale = new Vector3(CharacterScale, CharacterScale, 1f);
        root.World.Templates.Get(CharacterTemplates.ZurlaPath)?.Build(character);
        var model = character.GetComponent<AnimationPlayer>();
        var wardrobe = Skins.Load(root.World, WardrobeName);
        // Checked before SkinDemo is added, because its Start would otherwise run without a
        // Controller.
        if (model == null || wardrobe == null) return;

        var demo = parts.Controller.GameObject.AddComponent<SkinDemo>();
        var body = character.Transform.Find(CharacterAnimations.Body)!;
        foreach (var (part, position, size) in SlotParts.Values)
        {
            // The child is named by what follows the slash, so "Body/Hat" makes "Hat" under the
            // body, while the skins below address the same part by its full path.
            var picture = body.GameObject.AddChild(part[(part.IndexOf('/') + 1)..], position).AddComponent<SpriteRenderer>();
            picture.Visible = false;
            // IconPixels over the pixels per unit is the picture's unscaled width in units;
            // dividing the wanted size by it gives the scale. The glasses get 0.8 *
            // DefaultPixelsPerUnit / 128.
            float scale = size / (IconPixels / Sprite.DefaultPixelsPerUnit);
            picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
            // The resting scale is stored because Step shrinks the part to 0.6 of it and grows it
            // back. Reading the scale off the part during a quick second tap would take a
            // half-grown value as the target.
            demo.Parts.Add((picture.Transform, picture.Transform.LocalScale));
        }
        foreach (var item in wardrobe.Slots.SelectMany(s => s.Items))
        {
            var skin = new Skin(item.Name);
            // The indexer throws for a slot that SlotParts does not list, so the wardrobe may only
            // use slots named there.
            var part = SlotParts[item.Slot].Part;
            // An item without a picture still gets a skin, one that hides the part, so choosing it
            // takes off what was worn before. The item's name must equal its ItemSprites key, or
            // it is treated as such a "none" item.
            if (ItemSprites.TryGetValue(item.Name, out var sprite)) skin.Attach(part, sprite);
            else skin.Hide(part);
            model.AddSkin(skin);
        }
        var controller = character.AddComponent<SkinController>();
        controller.Skins = wardrobe;
        controller.SkeletonAnimation = model;

        TextDemoScene.SlicedPanel(root, "Panel", PanelPosition, PanelSize);
        demo.Controller = controller;
        var rows = new[] { CostumeRow }.Concat(SlotRows).ToList();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Rows go downwards from the costume: y is 2.6, 0.85, -0.9 and -2.65.
            var y = FirstRowY - RowStep * i;
            // The text starts empty; SkinDemo.Show writes it, finding the label by its row name.
            var label = root.Add($"{row}-label", new Vector3(RowsX, y, -0.5f))
                .AddCenteredLabel("", i == 0 ? CostumeFontSize : RowFontSize, RowLabelRect, TextColor);
            demo.Labels[row] = label;
            Arrow(root, row, y, next: false, demo);
            Arrow(root, row, y, next: true, demo);
        }
    }

    private static void Arrow(SceneRoot root, string row, float y, bool next, SkinDemo demo)
    {
        // The arrows stand at x 1.2 for previous and 6.0 for next, either side of the label.
        var at = new Vector3(RowsX + (next ? ArrowDistance : -ArrowDistance), y, -0.5f);
        var button = Button<UniversalButton>(root.Add("Arrows-" + row), ArrowName(row, next), at, SpriteNames.Ui.ButtonPlay, ArrowSize);
        // One picture serves both directions: it is mirrored for the previous arrow.
        if (!next) button.GetComponentInChildren<SpriteRenderer>()!.FlipX = true;
        // The row and direction are this call's own parameters, so each button keeps its own pair
        // after the loop in BuildDemo has moved on.
        button.Actions.Add(() => demo.Step(row, next));
    }
}
