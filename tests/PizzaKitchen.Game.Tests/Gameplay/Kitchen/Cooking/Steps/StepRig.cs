using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;
using PizzaKitchen.Game.Gameplay.Kitchen.Layers;
using PizzaKitchen.Game.Gameplay.Kitchen.PizzaCooking;
using PizzaKitchen.Game.Scenes;
using PizzaKitchen.Game.Tests.Gameplay.Core.Drag;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Cooking.Steps;

/// <summary>Which kitchen's tool set a step runs with: the dough's (knife, scissors), the baking one's (opener), or a plain one.</summary>
public enum Kitchen { Dough, Baking, Other }

/// <summary>
/// The game on the empty template scene with a tool set of the asked kind (its drop target and
/// gameplay point a little below the middle), a bowl of layers for the steps' ingredients, and a
/// place to build step fixtures; counts the step's callbacks and the sounds it starts.
/// </summary>
public sealed class StepRig : IDisposable
{
    public static readonly Vector3 TargetAt = new(0f, -1f, -2f);
    /// <summary>Swipe and tap areas lie this far in front of their prop (at z -5): nearer than the input locker (-8), not past the camera (-10).</summary>
    public const float TouchZ = -4f;
    public const IngridientId Id = IngridientId.Flour;

    public StepRig(Kitchen kitchen)
    {
        Run = DragRig.StartOnEmptyScene();
        Run.World.Log.OnEntry += e => Log.Add(e.Message);
        var camera = Run.Resolve<SceneCameras>().MainCamera!.ToolkitCamera;
        var target = Run.World.CreateObject("Target");
        target.Transform.Position = TargetAt;
        ToolSet = Build("Kitchen", root => _ = kitchen switch
        {
            Kitchen.Dough => DoughTools(root, camera, target.Transform),
            Kitchen.Baking => BakingTools(root, camera, target.Transform),
            _ => CookingToolSetParts.Add<CookingToolSet>(root, camera, target.Transform),
        }).GetComponentInChildren<CookingToolSet>()!;
        ToolSet.GameplayWp.Position = TargetAt + new Vector3(0f, 1f, 0f);
        Layers = Build("Bowl", root =>
        {
            var holder = root.AddComponent<DoughIngridientLayer>();
            foreach (var id in new[] { Id, IngridientId.Eggs, IngridientId.Eggs, IngridientId.Eggs })
                IngridientLayerParts.Fading(holder, root, id, SpriteNames.Kitchen.SauceCream, Vector3.Zero, 1f);
        }).GetComponent<DoughIngridientLayer>()!;
        ToolSet.SetIngridientLayersHolder(Layers);
        Host.Step();
        Host.Step();
    }

    public GameRig Run { get; }
    public HeadlessHost Host => Run.Host;
    public World World => Run.World;
    public CookingToolSet ToolSet { get; }
    public DoughIngridientLayer Layers { get; }
    public SoundManager Sounds => Run.Resolve<SoundManager>();
    public int Callbacks;
    public readonly List<string> Log = new();

    /// <summary>The progress the layer of <paramref name="id"/> shows (its alpha), by its index among that id's layers.</summary>
    public float Shown(IngridientId id, int index = 0) => Layers.Layers.Where(l => l.IngridientId == id).ElementAt(index).Sprites[0].Color.A;

    /// <summary>A fixture built through the scene's container, so its services are injected.</summary>
    public GameObject Build(string name, Action<GameObject> build) =>
        Run.SceneContainer.InstantiateTemplate(new Template(name, build));

    /// <summary>Starts the step as an ingredient's chain does; its callback counts.</summary>
    public void Start(BaseCookingGameplay step, IngridientId id = Id) => step.Init(() => Callbacks++, ToolSet, id);

    /// <summary>Ticks until the step has called back; fails after <paramref name="seconds"/>.</summary>
    public float SecondsUntilDone(float seconds = 15f) => Host.RunUntil(() => Callbacks > 0, seconds, "the step's callback") / 60f;

    /// <summary>A swipe across the area, the way it asks or the other way.</summary>
    public void Swipe(ButtonSwype area, bool right)
    {
        var at = Host.ScreenPointOf(area.Transform.Position);
        var way = area.SwypeAngle switch { SwypeAngleId.Down => new Vector2(0f, 1f), SwypeAngleId.Up => new Vector2(0f, -1f), SwypeAngleId.Left => new Vector2(-1f, 0f), _ => new Vector2(1f, 0f) };
        if (!right) way = -way;
        Host.Swipe(at - way * 60f, at + way * 60f);
    }

    /// <summary>A touch area in front of everything, on a child of the prop.</summary>
    public static GameObject TouchArea(GameObject prop, Vector2 size)
    {
        var go = prop.AddChild("Touch", new Vector3(0f, 0f, TouchZ));
        go.AddComponent<BoxCollider>().Size = size;
        go.AddComponent<TouchItem>();
        return go;
    }

    public static SpriteRenderer Sprite(GameObject parent, string name, Vector3 at = default) =>
        parent.AddChild(name, at).AddComponent<SpriteRenderer>();

    /// <summary>Counts the separate times <paramref name="key"/> starts while <paramref name="run"/> steps, by the players it takes.</summary>
    public int Plays(string key, Action run)
    {
        var seen = new HashSet<(SoundItemPoolObject, int)>();
        void Look()
        {
            foreach (var p in Sounds.PlayersInUse.Where(p => p.SoundKey == key && !p.IsStopping)) seen.Add((p, p.Generation));
        }
        World.OnTick += Look;
        try { run(); }
        finally { World.OnTick -= Look; }
        return seen.Count;
    }

    private static DoughToolSet DoughTools(GameObject root, CameraZoom camera, Transform target)
    {
        var tools = CookingToolSetParts.Add<DoughToolSet>(root, camera, target);
        tools.Knife = tools.GameObject.AddChild("KnifePlace", new Vector3(8f, 0f, -6f)).AddChild("Knife").Transform;
        var scissors = tools.GameObject.AddChild("Scissors", new Vector3(-8f, 0f, -6f));
        tools.Scissors = scissors.AddComponent<ScissorsTool>();
        tools.Scissors.BackEdge = scissors.AddChild("Back").Transform;
        tools.Scissors.FrontEdge = scissors.AddChild("Front").Transform;
        return tools;
    }

    private static BakingToolSet BakingTools(GameObject root, CameraZoom camera, Transform target)
    {
        var tools = CookingToolSetParts.Add<BakingToolSet>(root, camera, target);
        tools.Opener = tools.GameObject.AddChild("Opener", new Vector3(8f, 4f, -6f)).Transform;
        return tools;
    }

    public void Dispose() => Run.Dispose();
}
