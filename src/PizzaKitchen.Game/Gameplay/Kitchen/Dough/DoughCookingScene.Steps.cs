using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Animation;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Art;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Dough;

/// <summary>
/// The preparation steps of the dough ingredients: two eggs broken one after the other, sachets
/// (yeast, baking powder, salt) cut open and poured, flour and water poured, and the oil bottle
/// opened and poured. Steps show their props in front of the dimming (z -4) and take touches in
/// front of the input locker (z -8).
/// </summary>
public sealed partial class DoughCookingScene
{
    private const string EggStartVoice = "v_DoughCooking.Egg.Start";
    private const string PackStartVoice = "v_DoughCooking.Pack.Start";

    public const string EggPrefix = "Egg";
    public const string SwypeAreaName = "SwypeArea";
    /// <summary>The container a sachet or pour step moves (the egg steps move each egg).</summary>
    public const string PropName = CookingIngridientParts.PropName;

    /// <summary>Swipe areas lie this far in front of their prop (at z -5): nearer than the input locker, not past the camera (z -10).</summary>
    private const float SwypeAreaZ = -4f;
    /// <summary>A swipe shorter than this (virtual pixels) is not one.</summary>
    private const float MinSwype = 60f;

    // Eggs: two, placed as on the ingredient's icon; each stands above the bowl to be broken.
    private static readonly Vector3[] EggPlaces = [new(0.21f, 0.21f, 0f), new(-0.21f, -0.21f, -0.02f)];
    private const float EggSize = 1.06f;
    private static readonly Vector3 EggStand = new(0f, 2.3f, CookingIngridientParts.PropZ);
    private static readonly Vector2 EggSwypeArea = new(2.4f, 2.8f);
    private static readonly Vector3 ShellLeftPlace = new(-0.36f, 0.05f, -0.01f), ShellRightPlace = new(0.36f, 0.05f, -0.01f);
    /// <summary>Shell halves start closed over the egg and open to their places.</summary>
    private static readonly Vector3 ShellClosedOffset = new(0.3f, -0.05f, 0f);
    private const float ShellTilt = 18f;
    private const float ShellSize = 0.9f;
    private const float YolkSize = 0.8f;

    // Sachets: cut along the line under the sealed band, close up in front of the bowl.
    private static readonly Vector3 PackStand = new(0f, 1.1f, CookingIngridientParts.PropZ);
    private const float PackCloseUp = 1.6f;
    // On the sachet's picture (1.6 units square) the sealed band spans 1.05 units, centred 0.49
    // above the middle; the cut runs just under it.
    private static readonly Vector3 CutLineStart = new(-0.52f, 0.4f, -0.03f);
    /// <summary>The cut line's own units (its width grows to 2.57, the arrow runs 2.64) fitted to the band.</summary>
    private const float CutLineScale = 0.4f;
    private const int CutDashes = 9;
    private const float CutDashSize = 0.3f;
    private const float CutLineHeight = 0.22f;
    private const float CutArrowSize = 1.1f;
    private static readonly Vector3 PackStripPlace = new(0f, 0.49f, -0.02f);
    private static readonly Vector2 PackStripBox = new(1.08f, 0.27f);
    private static readonly Vector2 PackSwypeArea = new(2.0f, 2.0f);
    /// <summary>The scissors' blades reach this far right of their pivot (world units).</summary>
    private const float BladeReach = 1.1f;
    /// <summary>
    /// On the sachet (so in place once it stands close up): the scissors wait with their tips at the
    /// cut line's left end, one unit in front of it.
    /// </summary>
    private static readonly Vector3 ScissorsWaitPlace = new(CutLineStart.X - BladeReach / PackCloseUp, CutLineStart.Y, -1f);
    private static readonly Vector3 ScissorsHome = new(-11f, 1.5f, -6f);
    private static readonly Vector2 BladeBox = new(2.56f, 1.28f);


    /// <summary>Each sachet's picture, and the tint that gives the strip over its band the band's colour.</summary>
    private static readonly Dictionary<IngridientId, (string Sprite, Color Band)> Packs = new()
    {
        [IngridientId.Yeast] = (SpriteNames.Kitchen.YeastPack, new Color(1f, 0.66f, 0.3f)),
        [IngridientId.BakingPowder] = (SpriteNames.Kitchen.BakingPowderPack, Color.White),
        [IngridientId.Salt] = (SpriteNames.Kitchen.SaltPack, new Color(0.35f, 0.68f, 0.95f)),
    };
    /// <summary>What pours out, by ingredient: the colour of its stream.</summary>
    private static readonly Dictionary<IngridientId, Color> StreamColors = new()
    {
        [IngridientId.Flour] = new(0.96f, 0.96f, 0.98f),
        [IngridientId.Water] = new(0.55f, 0.8f, 1f, 0.9f),
        [IngridientId.OliveOil] = new(0.95f, 0.8f, 0.2f),
        [IngridientId.Yeast] = new(0.85f, 0.65f, 0.4f),
        [IngridientId.BakingPowder] = new(1f, 1f, 1f),
        [IngridientId.Salt] = new(1f, 1f, 1f),
    };

    /// <summary>
    /// The ingredient's picture under <paramref name="item"/> and its steps, in chain order. What a
    /// step moves is a child of the drag item's picture object, so the item's own glide onto the
    /// bowl (which starts as the chain does) leaves it be once the step has taken it out.
    /// </summary>
    private static void Steps(CookingIngridient ingridient, GameObject dragPicture, Vector3 at)
    {
        var id = ingridient.IngridientId;
        var poursRight = at.X < 0f;
        if (id == IngridientId.Eggs)
        {
            for (int i = 0; i < EggPlaces.Length; i++) ingridient.Gameplays.Add(EggStep(dragPicture, i));
            return;
        }
        var item = dragPicture.AddChild(PropName);
        var root = item.AddChild("Root");
        SpillingIngridient spill;
        if (Packs.TryGetValue(id, out var pack))
        {
            root.AddPicture("Picture", pack.Sprite, IngridientBox);
            ingridient.Gameplays.Add(PackStep(item, root, pack.Band));
        }
        else root.AddPicture("Picture", id == IngridientId.OliveOil ? SpriteNames.Kitchen.OilBottle : GameplaySprites.Ingridient(id), IngridientBox);
        spill = CookingIngridientParts.Spill(item, root, StreamColors.GetValueOrDefault(id, Color.White), poursRight);
        if (id == IngridientId.OliveOil) CookingIngridientParts.Cap(spill, root);
        ingridient.Gameplays.Add(CookingIngridientParts.SpillStep(item, spill));
    }

    private static EggGameplay EggStep(GameObject item, int index)
    {
        var go = item.AddChild(EggPrefix + (index + 1), EggPlaces[index]);
        var egg = go.AddComponent<EggIngridient>();
        egg.WholeSpr = go.AddPicture("Whole", SpriteNames.Kitchen.Egg, new Vector2(EggSize, EggSize));
        egg.CrackedParts.Add(Shell(go, SpriteNames.Kitchen.EggShellLeft, ShellLeftPlace, ShellClosedOffset, ShellTilt));
        egg.CrackedParts.Add(Shell(go, SpriteNames.Kitchen.EggShellRight, ShellRightPlace, ShellClosedOffset with { X = -ShellClosedOffset.X }, -ShellTilt));
        egg.Yolk = go.AddPicture("Yolk", SpriteNames.Kitchen.EggYolk, new Vector2(YolkSize, YolkSize), 0.01f);
        egg.GameplayWpLocalOffset = EggStand + new Vector3(index == 0 ? -0.9f : 0.9f, 0f, 0f);
        egg.ButtonSwype = SwypeArea(go, EggSwypeArea, SwypeAngleId.Down);
        var step = go.AddComponent<EggGameplay>();
        step.EggIngridient = egg;
        step.StartVoiceKeys.Add(EggStartVoice);
        return step;
    }

    private static SpriteRenderer Shell(GameObject egg, string sprite, Vector3 place, Vector3 closedOffset, float tilt)
    {
        var holder = egg.AddChild(sprite.Split('/')[^1], place);
        var shell = holder.AddPicture("Picture", sprite, new Vector2(ShellSize, ShellSize));
        shell.Transform.LocalPosition = closedOffset;
        shell.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        return shell;
    }

    private static ButtonSwype SwypeArea(GameObject prop, Vector2 size, SwypeAngleId direction)
    {
        var go = prop.AddChild(SwypeAreaName, new Vector3(0f, 0f, SwypeAreaZ));
        go.AddComponent<BoxCollider>().Size = size;
        go.AddComponent<TouchItem>();
        var button = go.AddComponent<ButtonSwype>();
        button.SwypeAngle = direction;
        button.MinSwypeDistance = MinSwype;
        button.TouchSound = false;
        return button;
    }

    private static SandPackGameplay PackStep(GameObject item, GameObject root, Color band)
    {
        var pack = item.AddComponent<SandPackIngridient>();
        pack.FullScreenSize = new Vector3(PackCloseUp, PackCloseUp, 1f);
        pack.GameplayWpLocalOffset = PackStand;
        pack.ScissorsWp = item.AddChild("ScissorsWp", ScissorsWaitPlace).Transform;
        pack.ButtonSwype = SwypeArea(item, PackSwypeArea, SwypeAngleId.Right);

        var animator = item.AddComponent<AnimationPlayer>();
        animator.Controller = SandPackOpening.Controller();
        pack.Animator = animator;
        var opening = item.AddComponent<SandPackOpening>();
        opening.Animator = animator;
        var strip = root.AddPicture("Strip", SpriteNames.Kitchen.PackStrip, PackStripBox);
        strip.Transform.LocalPosition = PackStripPlace;
        strip.Color = band;
        opening.Strip = strip.Transform;
        opening.StripSprite = strip;

        var line = item.AddChild("CutLine", CutLineStart);
        line.Transform.LocalScale = new Vector3(CutLineScale, CutLineScale, 1f);
        for (int i = 0; i < CutDashes; i++)
        {
            var dash = line.AddPicture("Dash" + i, SpriteNames.Games.Dot, new Vector2(CutDashSize, CutDashSize));
            dash.Transform.LocalPosition = new Vector3(SandPackIngridient.CutLineWidth * i / (CutDashes - 1), 0f, 0f);
            pack.CutLineSprites.Add(dash);
        }
        var fill = line.AddChild("Fill", new Vector3(0f, 0f, -0.01f)).AddComponent<SpriteRenderer>();
        fill.Sprite = item.World.Rendering.LoadSprite(SpriteNames.Ui.ProgressBarFill);
        fill.DrawMode = SpriteDrawMode.Sliced;
        fill.Size = new Vector2(0f, CutLineHeight);
        pack.CutLine = fill;
        pack.CutLineSprites.Add(fill);
        var arrowHolder = line.AddChild("Arrow", new Vector3(0f, 0f, -0.02f));
        pack.CutLineSprites.Add(arrowHolder.AddPicture("Picture", SpriteNames.Kitchen.CutArrow, new Vector2(CutArrowSize, CutArrowSize)));
        pack.CutLineArrow = arrowHolder.Transform;

        var step = item.AddChild("Cut").AddComponent<SandPackGameplay>();
        step.SandPackIngridient = pack;
        step.StartVoiceKeys.Add(PackStartVoice);
        return step;
    }

    /// <summary>The scissors off the left edge, open, until the sachet step takes them out.</summary>
    private static ScissorsTool Scissors(GameObject toolSet)
    {
        var go = toolSet.AddChild("Scissors", ScissorsHome);
        var scissors = go.AddComponent<ScissorsTool>();
        var back = go.AddChild("BackEdge");
        back.AddPicture("Picture", SpriteNames.Kitchen.ScissorsBackBlade, BladeBox);
        back.Transform.LocalEulerAngles = new Vector3(0f, 0f, ScissorsTool.BackEdgeOpenAngleZ);
        var front = go.AddChild("FrontEdge", new Vector3(0f, 0f, -0.01f));
        front.AddPicture("Picture", SpriteNames.Kitchen.ScissorsFrontBlade, BladeBox);
        front.Transform.LocalEulerAngles = new Vector3(0f, 0f, ScissorsTool.FrontEdgeOpenAngleZ);
        scissors.BackEdge = back.Transform;
        scissors.FrontEdge = front.Transform;
        return scissors;
    }
}
