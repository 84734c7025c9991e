/*
 * Builds the demonstration scene in code: Build lays the shared skeleton and frame, then creates
 * the wrong-drop executor, the bubble, the slots, the presets and the settings panel, and hands
 * the components their scene references. Fruit is not placed directly; each preset holds templates
 * whose callbacks call Item, so a fruit takes shape only when its template is run. Order matters
 * where one object is handed to the next, as the bubble to the game controller and that to the
 * scene controller. One id links a fruit with its slot: the index in FruitKinds and in
 * SlotPositions.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Scenes.Demos;
using static PizzaKitchen.Game.Scenes.Demos.DemoScene;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>
/// The bubble drag-and-drop demonstration: a speech bubble on the left offers fruit one by one for
/// the four slots on the right; five toggles below choose how the bubble behaves, the reload button
/// plays the chosen combination. One preset per combination of the four compared settings.
/// </summary>
public sealed class BubbleDragAndDropDemoScene : SceneBuilder
{
    public const string BubbleName = "Bubble";
    public const string SlotPrefix = "Slot";
    public const string ReloadName = "ReloadButton";
    /// <summary>
    /// ToggleLabels and the assignment of toggles to settings in BuildPanel go by this same order,
    /// so a change here must be made in all three.
    /// </summary>
    public static readonly string[] ToggleNames = ["PreviewToggle", "OutlineToggle", "ReturnToggle", "HideToggle", "AllOutlinesToggle"];
    private static readonly string[] ToggleLabels = ["Preview", "Outline", "Return", "Hide bubble", "All outlines"];

    /// <summary>Left of the slots, its edge a good way inside the 4:3 screen (x = -7.2) even while it swells.</summary>
    public static readonly Vector3 BubblePosition = new(-3.9f, 0.5f, -1f);
    public static readonly Vector2 BubbleSize = new(4.2f, 4.2f);
    /// <summary>
    /// The positive z puts the picture behind a fruit, which the bubble centres on its root; a
    /// smaller z is nearer to the viewer.
    /// </summary>
    public static readonly Vector3 BubbleArtOffset = new(0.15f, 0.1f, 0.5f);
    public static readonly Vector3 PreviewOffset = new(0.15f, 0.35f, -0.1f);
    /// <summary>Two rows under the high shelf (its underside at y = 2.6) and left of the pot (x = 4.6).</summary>
    public static readonly Vector3[] SlotPositions = [new(0.6f, 1.2f, 0f), new(3.4f, 1.2f, 0f), new(0.6f, -1.4f, 0f), new(3.4f, -1.4f, 0f)];
    public static readonly Vector2 SlotSize = new(2.3f, 2.3f);
    public static readonly Vector2 FruitSize = new(2f, 2f);
    public static readonly Vector2 PreviewSize = new(1.7f, 1.7f);
    /// <summary>
    /// A little more than half the fruit's 2 units, so its very edge can be grabbed. Slots lie at
    /// least 2.6 apart, so the 2.2 wide circles of placed fruit do not overlap.
    /// </summary>
    public const float ItemColliderRadius = 1.1f;
    public static readonly Vector3 FingerOffset = new(0f, 0.9f, 0f);
    public static readonly Vector3 DecorOffset = new(0.75f, 0.75f, -0.1f);
    public static readonly Vector2 DecorSize = new(0.8f, 0.8f);
    public const float OutlineFruitAlpha = 0.35f;
    /// <summary>
    /// Measured from the outline's centre: the slot's top edge is 1.15 up, and a star 0.7 high
    /// centred at 1.45 spans 1.1 to 1.8, just overlapping that edge.
    /// </summary>
    public static readonly Vector3 IndicatorOffset = new(0f, 1.45f, -0.2f);
    public static readonly Vector2 IndicatorSize = new(0.7f, 0.7f);
    /// <summary>The toggles' row: each label on one line above its toggle, as wide as the step between toggles.</summary>
    public const float ToggleY = -4.3f, ToggleLeft = -5.8f, ToggleSpacing = 2.45f, LabelDrop = 0.95f;
    public static readonly Vector2 ToggleSize = new(1.3f, 1.3f);
    public static readonly Vector3 ReloadPosition = new(6.2f, -4.2f, -1f);
    public static readonly Vector2 ReloadSize = new(1.5f, 1.5f);
    public const float LabelFontSize = 40f;
    public static readonly Vector2 LabelRect = new(ToggleSpacing, 0.55f);
    /// <summary>
    /// Indices into Match2Kinds, not ids: item 2 shows kind 3. An entry beyond the length of
    /// SlotPositions would give a fruit without a slot.
    /// </summary>
    private static readonly int[] FruitKinds = [0, 1, 3, 5];
    public static readonly Color Sparkle = new(1f, 0.95f, 0.5f), SparkleEnd = new(1f, 0.8f, 0.3f, 0f);
    public static readonly Color Puff = new(1f, 1f, 1f, 0.9f), PuffEnd = new(0.9f, 0.9f, 1f, 0f);

    public override void Build(SceneRoot root)
    {
        var parts = SceneSkeleton.Build<DemoSceneInstaller, DemoSceneController, DemoSceneUiController>(root, new Color(0.95f, 0.9f, 0.8f));
        BuildFrame(root, parts.Camera, parts.UiRoot, SpriteNames.Kitchen.Background);

        var executor = root.Add("WrongDrag").AddComponent<DranAndDropFromBubbleWrongDragExecutor>();
        executor.WrongParticles = new Template("WrongPuff", go => Particles(go, 16, 1.5f, 0.3f, Puff, PuffEnd));
        // Binds the executor made above, so the one injected into the items is this instance, with
        // its puff template.
        var installer = root.Add("WrongDragInstaller").AddComponent<DranAndDropFromBubbleWrongDragExecutorInstaller>();
        installer.Executor = executor;

        var bubbleObject = root.Add(BubbleName, BubblePosition);
        var bubble = bubbleObject.AddComponent<BubbleController>();
        // The art is a child of its own because showing and hiding scale only this transform, and
        // the preview point inside it with it. The offered item is parented to the bubble's root,
        // so it keeps its size when the bubble shrinks as a drag begins; Punch scales the root and
        // squeezes everything.
        var art = bubbleObject.AddChild("Art");
        Picture(art.AddChild("Picture", BubbleArtOffset), SpriteNames.Games.SpeechBubble, BubbleSize);
        bubble.Bubble = art.Transform;
        bubble.PreviewWP = art.AddChild("PreviewPoint", PreviewOffset).Transform;

        var game = root.Add("BubbleGame").AddComponent<BubbleDragAndDropGameController>();
        game.BubbleController = bubble;

        var controller = parts.Controller.GameObject.AddComponent<BubbleDragAndDropSceneController>();
        controller.GameController = game;
        for (int i = 0; i < SlotPositions.Length; i++) controller.Targets.Add(Slot(root, i));

        var presets = root.Add("Presets");
        // Two values for each of four flags give 16 presets. The letters in the name stand for the
        // flags that are on: the first is PresetPOH, the last PresetR, and the one with all flags
        // off is plain Preset. The fifth toggle, all outlines, has no part in the combinations.
        foreach (bool preview in new[] { true, false })
        foreach (bool outline in new[] { true, false })
        foreach (bool back in new[] { false, true })
        foreach (bool hide in new[] { true, false })
        {
            var preset = presets.AddChild($"Preset{(preview ? "P" : "")}{(outline ? "O" : "")}{(back ? "R" : "")}{(hide ? "H" : "")}").AddComponent<DragAndDropPreset>();
            preset.Preview = preview;
            preset.Outline = outline;
            preset.ReturnToBubble = back;
            preset.HideBubble = hide;
            for (int id = 0; id < FruitKinds.Length; id++)
            {
                // The callbacks would share the loop variable itself, so one run after the loop
                // would see 4 and index past FruitKinds. The flags need no copy, as a foreach
                // variable is new on each pass.
                int itemId = id;
                preset.Items.Add(new Template($"{preset.Name}Item{id}", go => Item(go, itemId, preview, outline, back, hide)));
            }
            controller.Presets.Add(preset);
        }

        BuildPanel(parts.UiRoot.GameObject);
    }

    private static BubbleDragAndDropTarget Slot(SceneRoot root, int id)
    {
        var go = root.Add(SlotPrefix + id, SlotPositions[id]);
        var slot = go.AddComponent<BubbleDragAndDropTargetSample>();
        slot.Id = id;
        // This collider doubles as the slot's free flag: PlaceItem switches it off, and Available
        // reads it.
        slot.Collider = go.AddComponent<BoxCollider>();
        slot.Collider.Size = SlotSize;
        Picture(go.AddChild("Base", new Vector3(0f, 0f, 0.3f)), SpriteNames.Games.Match2Tile, SlotSize);
        slot.OutlineWP = go.AddChild("OutlinePoint", new Vector3(0f, 0f, -0.05f)).Transform;
        slot.RightPlaceFX = Particles(go.AddChild("Sparkles"), 20, 3f, 0.6f, Sparkle, SparkleEnd);
        return slot;
    }

    /// <summary>A fruit to drag: its picture, a star that shows once placed, and, by the preset's flags, a preview and an outline.</summary>
    private static void Item(GameObject root, int id, bool preview, bool outline, bool back, bool hide)
    {
        BubbleDragAndDropBaseItem item;
        string sprite = SpriteNames.Games.Match2Kinds[FruitKinds[id]];
        // Preview and outline start as children of the fruit, but Initialize of the bubble and of
        // the slot moves them to PreviewWP and OutlineWP. From then on they do not follow the
        // drag.
        Transform? previewT = preview ? PreviewPicture(root, sprite) : null;
        BubbleDragAndDropBaseOutline? outlineC = outline ? Outline(root, sprite) : null;
        // The component type decides which of the two parts the item can report; without a preview
        // the bubble shows the fruit itself. Each branch sets the common base reference, through
        // which the shared setup below is done once.
        switch (preview, outline)
        {
            case (true, true):
                var s1 = root.AddComponent<BubbleDragAndDropItemSample>();
                (s1.SlotId, s1.PreviewObject, s1.OutlineObject) = (id, previewT, outlineC);
                item = s1;
                break;
            case (false, true):
                var s2 = root.AddComponent<BubbleDragAndDropItemSample2>();
                (s2.SlotId, s2.OutlineObject) = (id, outlineC);
                item = s2;
                break;
            case (true, false):
                var s3 = root.AddComponent<BubbleDragAndDropItemSample3>();
                (s3.SlotId, s3.PreviewObject) = (id, previewT);
                item = s3;
                break;
            default:
                var s4 = root.AddComponent<BubbleDragAndDropItemSample4>();
                s4.SlotId = id;
                item = s4;
                break;
        }
        root.AddComponent<CircleCollider>().Radius = ItemColliderRadius;
        root.AddComponent<TouchItem>();
        root.AddComponent<TouchDragItem>();
        // Picture and star hang on a child that the item scales between 0 and 1 to hide and show
        // itself. The collider and the drag components stay on the root, so a fruit hidden behind
        // its preview keeps its full touch area.
        var visible = root.AddChild("Item");
        Picture(visible.AddChild("Picture"), sprite, FruitSize).SortingOrder = 5;
        var decor = Picture(visible.AddChild("Decor", DecorOffset), SpriteNames.Ui.Star, DecorSize);
        decor.SortingOrder = 6;
        // Clear until the fruit lands: PlaceItem then calls SwitchOnDecor, which fades the star
        // in, and a new drag clears it again.
        decor.Color = decor.Color.WithAlpha(0f);
        item.Item = visible.Transform;
        item.Decor.Add(decor);
        item.FingerOffset = FingerOffset;
        item.ReturnToBubble = back;
        // With false the bubble stays open during a drag and only a preview, if there is one,
        // shrinks away.
        item.HideBubbleAtDrag = hide;
    }

    private static Transform PreviewPicture(GameObject root, string sprite)
    {
        // An empty parent takes the scaling, so the bubble can set it to 0 or 1 while the picture
        // below keeps its own size of 1.7.
        var go = root.AddChild("Preview");
        Picture(go.AddChild("Picture"), sprite, PreviewSize).SortingOrder = 4;
        return go.Transform;
    }

    private static BubbleDragAndDropBaseOutline Outline(GameObject root, string sprite)
    {
        var go = root.AddChild("Outline");
        var outline = go.AddComponent<BubbleDragAndDropSimpleOutline>();
        // The ring comes to 2.07 units and the ghost fruit to 1.7, so the ghost lies inside the
        // ring and both fit the 2.3 slot.
        Picture(go.AddChild("Ring"), SpriteNames.Games.SlotOutline, SlotSize * 0.9f).SortingOrder = 1;
        var ghost = Picture(go.AddChild("Ghost", new Vector3(0f, 0f, -0.01f)), sprite, FruitSize * 0.85f);
        ghost.Color = ghost.Color.WithAlpha(OutlineFruitAlpha);
        ghost.SortingOrder = 2;
        var indicator = go.AddChild("Indicator", IndicatorOffset);
        Picture(indicator.AddChild("Picture"), SpriteNames.Ui.Star, IndicatorSize).SortingOrder = 3;
        // Starts inactive, so an outline can be shown without marking its slot as the one to fill
        // now, as ShowPreviewImmediate does.
        indicator.SetActive(false);
        outline.Indicator = indicator.Transform;
        return outline;
    }

    private static void BuildPanel(GameObject ui)
    {
        var panel = ui.AddChild("Settings");
        panel.Layer = ui.Layer;
        var settings = panel.AddComponent<BubbleDragAndDropSettings>();
        var toggles = new BubbleDragAndDropToggle[ToggleNames.Length];
        for (int i = 0; i < ToggleNames.Length; i++)
        {
            // The centres run from -5.8 in steps of 2.45, so the fifth is at x = 4 and leaves room
            // for the reload button at 6.2.
            var at = new Vector3(ToggleLeft + i * ToggleSpacing, ToggleY, -1f);
            // No sprite is passed, since the On and Off children supply the toggle's pictures.
            var toggle = Button<BubbleDragAndDropToggle>(panel, ToggleNames[i], at, null, ToggleSize);
            toggle.On = toggle.GameObject.AddChild("On");
            Picture(toggle.On, SpriteNames.Ui.ButtonOk, ToggleSize);
            toggle.Off = toggle.GameObject.AddChild("Off");
            Picture(toggle.Off, SpriteNames.Ui.ButtonClose, ToggleSize);
            Label(toggle.GameObject, "Label", new Vector3(0f, LabelDrop, -0.1f), ToggleLabels[i], LabelFontSize, LabelRect, LabelColor);
            // Comes after the pictures and the label are added, as it can reach only children that
            // already exist.
            toggle.GameObject.SetLayerRecursively(ui.Layer);
            toggles[i] = toggle;
        }
        (settings.PreviewSettings, settings.OutlineSettings, settings.ReturnSettings, settings.HideSettings, settings.AllOutlineSettings) =
            (toggles[0], toggles[1], toggles[2], toggles[3], toggles[4]);
        var reload = Button<BubbleDragAndDropReloadButton>(ui, ReloadName, ReloadPosition, SpriteNames.Ui.ButtonRound, ReloadSize);
        // The extra 0.1 makes up for the bigger button: half of 1.5 is 0.1 more than half of 1.3,
        // so the label's centre is 0.3 above the edge in both cases.
        Label(reload.GameObject, "Label", new Vector3(0f, LabelDrop + 0.1f, -0.1f), "Reload", LabelFontSize, LabelRect, LabelColor);
        reload.GameObject.SetLayerRecursively(ui.Layer);
    }

    private static ParticleEmitter Particles(GameObject go, int count, float speed, float life, Color start, Color end)
    {
        var fx = go.AddComponent<ParticleEmitter>();
        // The burst must be one-shot: WrongAction waits until the puff is no longer alive before
        // giving it back to the pool.
        fx.SetOneShotBurst(count, duration: 0.1f);
        // The life and speed passed in are upper limits; particles vary from 60% of the life and
        // half the speed, so sparkles last 0.36 to 0.6 at speeds of 1.5 to 3.
        fx.MinLifetime = life * 0.6f;
        fx.MaxLifetime = life;
        fx.MinSpeed = speed * 0.5f;
        fx.MaxSpeed = speed;
        fx.Spread = 180f;
        fx.StartSize = 0.2f;
        fx.EndSize = 0.05f;
        fx.StartColor = start;
        fx.EndColor = end;
        return fx;
    }
}
