/*
 * Builds the running scene that the cooking tests share, and records what happens in it. The
 * constructor starts the game on an empty scene, makes the target and the tool set, then builds a
 * cooking set whose ingredients carry ProbeStep steps. It subscribes to the set's events before it
 * initialises the set, since the set can already finish during Init. Tests then drag with
 * DropOnTarget, end steps with ProbeStep.Done, and read Starts, Ends, Completes and Log. The rig
 * owns the run and must be disposed.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Tests.Gameplay.Core.Drag;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Cooking;

/// <summary>A preparation step that is done when the test says so.</summary>
public sealed class ProbeStep : BaseCookingGameplay
{
    public int Starts;

    public override void StartGameplay()
    {
        base.StartGameplay();
        Starts++;
    }

    /// <summary>
    /// Opens the base class's completion to the test, so a chain moves on only when the test calls
    /// this.
    /// </summary>
    public void Done() => CompleteGameplay();
}

/// <summary>
/// The game on the empty template scene with a tool set, a drop target on the right and a cooking
/// set of ingredients in a row on the left, each with its drag item and its steps; counts what the set reports.
/// </summary>
public sealed class CookingRig : IDisposable
{
    public static readonly Vector3 Target = new(5f, 2f, 0f);
    public static readonly Vector3 FirstItem = new(-6f, -2f, 0f);
    public const float ItemSpacing = 2.5f;
    /// <summary>An empty spot for a finger that holds the screen.</summary>
    public static readonly Vector3 EmptySpot = new(0f, 3.5f, 0f);

    /// <summary>
    /// The order matters: the log is hooked first so that messages from building are kept, the
    /// target must exist before the tool set that takes its transform, and Init comes last so that
    /// a set of zero ingredients, which completes inside Init, is still counted. With init false
    /// the set stays uninitialised and the test starts what it needs itself.
    /// </summary>
    public CookingRig(int ingridients, int stepsEach = 1, bool spawnHidden = false, bool init = true)
    {
        Run = DragRig.StartOnEmptyScene();
        Run.World.Log.OnEntry += e => Log.Add(e.Message);
        var camera = Run.Resolve<SceneCameras>().MainCamera!.ToolkitCamera;
        var target = Run.World.CreateObject("Target");
        target.Transform.Position = Target;
        ToolSet = Make("Kitchen", root => CookingToolSetParts.Add<CookingToolSet>(root, camera, target.Transform)).GetComponentInChildren<CookingToolSet>()!;
        Set = Make("Set", root =>
        {
            var set = root.AddComponent<CookingSet>();
            for (var i = 0; i < ingridients; i++) set.CookingIngridients.Add(Ingridient(root, i, stepsEach));
        }).GetComponent<CookingSet>()!;
        Set.OnStartIngridientCooking += () => Starts++;
        Set.OnEndIngridientCooking += () => Ends++;
        if (init) Init(spawnHidden);
    }

    public GameRig Run { get; }
    public Engine.Hosting.HeadlessHost Host => Run.Host;
    public World World => Run.World;
    public CookingToolSet ToolSet { get; }
    public CookingSet Set { get; }
    public List<CookingIngridient> Items { get; } = new();
    public int Starts, Ends, Completes;
    public readonly List<string> Log = new();

    public void Init(bool spawnHidden = false) => Set.Init(() => Completes++, ToolSet, spawnHidden);

    /// <summary>
    /// Looks through inactive children too, so a step can be read whether or not its object is
    /// active at that moment.
    /// </summary>
    public List<ProbeStep> Steps(int item) => Items[item].GetComponentsInChildren<ProbeStep>(includeInactive: true);

    /// <summary>
    /// Items stand 2.5 apart along x: item 0 is at (-6, -2, 0) and item 2 at (-1, -2, 0). The same
    /// point places the item and aims the finger, so the set's root must not be moved.
    /// </summary>
    public static Vector3 HomeOf(int item) => FirstItem + new Vector3(item * ItemSpacing, 0f, 0f);

    /// <summary>Drags an ingredient from its place onto the target.</summary>
    public void DropOnTarget(int item) => Host.Drag(Host.ScreenPointOf(HomeOf(item)), Host.ScreenPointOf(Target));

    private GameObject Make(string name, Action<GameObject> build) =>
        Run.SceneContainer.InstantiateTemplate(new Template(name, build));

    private CookingIngridient Ingridient(GameObject parent, int index, int steps)
    {
        var go = parent.AddChild("Ingridient" + index, HomeOf(index));
        go.AddComponent<BoxCollider>().Size = DragRig.ItemSize;
        go.AddComponent<TouchItem>();
        go.AddComponent<DragCustomSettings>().DragSettings = DragRig.Settings();
        var cursor = go.AddChild("Cursor");
        var visual = go.AddChild("Item");
        visual.AddChild("Picture").AddComponent<SpriteRenderer>();
        var drag = go.AddComponent<DragItem>();
        drag.Cursor = cursor.Transform;
        drag.Item = visual.Transform;
        drag.Shadow = go.AddChild("Shadow").AddComponent<SpriteRenderer>();
        var ingridient = go.AddComponent<CookingIngridient>();
        // Ids count up from Tomato by index, which gives each item of a set a different id.
        ingridient.IngridientId = IngridientId.Tomato + index;
        ingridient.DragItem = drag;
        for (var s = 0; s < steps; s++) ingridient.Gameplays.Add(go.AddChild("Step" + s).AddComponent<ProbeStep>());
        // Filled in index order while the set is being built, so Items[i], Steps(i) and HomeOf(i)
        // all speak of the same ingredient.
        Items.Add(ingridient);
        return ingridient;
    }

    public void Dispose() => Run.Dispose();
}
