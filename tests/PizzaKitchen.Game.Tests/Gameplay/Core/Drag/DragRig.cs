using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Ui;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Scenes;

namespace PizzaKitchen.Game.Tests.Gameplay.Core.Drag;

/// <summary>
/// The game on the empty template scene with one drag item and its targets, and counts of what
/// the item reported. Settings are the item's own (a custom settings component) unless told to use the app's.
/// </summary>
public sealed class DragRig : IDisposable
{
    public static readonly Vector3 Home = new(-4f, 0f, 0f);
    public static readonly Vector3 Away = new(0f, 3f, 0f);
    public static readonly Vector2 ItemSize = new(1.2f, 1.2f);

    public DragRig(DragSettings? settings = null, bool useDefaults = false, params Vector3[] targets)
    {
        Run = StartOnEmptyScene();
        World.Log.OnEntry += e => Log.Add(e.Message);
        foreach (var at in targets.Length > 0 ? targets : [new Vector3(4f, 0f, 0f)]) Targets.Add(AddTarget(at));
        Item = AddItem<DragItem>(Home, useDefaults ? null : settings ?? Settings());
        Init(Item);
    }

    /// <summary>The game on the template scene: a camera and nothing in the way.</summary>
    public static GameRig StartOnEmptyScene() =>
        new(TemplateScene.SceneName, beforeStart: w => w.Scenes.Register(TemplateScene.SceneName, new TemplateScene()));

    public GameRig Run { get; }
    public World World => Run.World;
    public Engine.Hosting.HeadlessHost Host => Run.Host;
    public DragItem Item { get; }
    public List<Transform> Targets { get; } = new();
    public int Installs, Wrongs, Clicks, Completes, Presses;
    public int InstallFrame = -1;
    public readonly List<DragStateId> States = new();
    /// <summary>Messages logged since the rig was made.</summary>
    public readonly List<string> Log = new();

    /// <summary>Quick test settings: the item grows to 1.25 while held, installs within 1 unit, flies home in 0.5 s.</summary>
    public static DragSettings Settings(bool installByClick = false, bool installFromFlying = false) => new()
    {
        IconSize = Vector2.One,
        HoldSize = new Vector2(1.25f, 1.25f),
        TimeIconToHold = 0.1f,
        TimeHoldToIcon = 0.5f,
        CompareDistance = 1f,
        HoldZOffset = -1f,
        InstallByClick = installByClick,
        InstallFromFlying = installFromFlying,
    };

    public void Init(DragItem item) => item.Init(Targets, Run.Resolve<SceneCameras>().MainCamera!.ToolkitCamera,
        (_, _) => { Installs++; InstallFrame = Host.Frame; }, () => Wrongs++, _ => Completes++);

    public T AddItem<T>(Vector3 at, DragSettings? settings) where T : DragItem, new()
    {
        var scope = World.BeginBuild();
        var root = World.CreateObject(typeof(T).Name);
        root.Transform.Position = at;
        root.AddComponent<BoxCollider>().Size = ItemSize;
        root.AddComponent<TouchItem>();
        if (settings != null) root.AddComponent<DragCustomSettings>().DragSettings = settings;
        var cursor = root.AddChild("Cursor");
        var visual = root.AddChild("Item");
        visual.AddComponent<SpriteRenderer>();
        var item = root.AddComponent<T>();
        item.Cursor = cursor.Transform;
        item.Item = visual.Transform;
        scope.Complete(Run.SceneContainer);
        item.OnClick += () => Clicks++;
        item.OnPress += _ => Presses++;
        item.OnChangeState += (s, _) => States.Add(s);
        return item;
    }

    private Transform AddTarget(Vector3 at)
    {
        var go = World.CreateObject("Target");
        go.Transform.Position = at;
        return go.Transform;
    }

    public Vector2 Screen(Vector3 world) => Host.ScreenPointOf(world);

    public void Drag(Vector3 to, int ticks = 10) => Host.Drag(Screen(Home), Screen(to), ticks);

    public void Tap() => Host.Tap(Screen(Home));

    public void Dispose() => Run.Dispose();
}
