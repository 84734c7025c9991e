using System.Numerics;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Engine;

/// <summary>A loaded scene: its root objects and the injector (its container) that serves them.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = new();

    internal Scene(World world, string name, bool persistent)
    {
        World = world;
        Name = name;
        IsPersistent = persistent;
    }

    public World World { get; }
    public string Name { get; }
    public bool IsPersistent { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<GameObject> Roots => RootList;

    /// <summary>The scene's container; for the persistent scene, the project container.</summary>
    public IInjector? Injector { get; set; }

    /// <summary>Anything the composer wants to keep with the scene (for example its child container).</summary>
    public object? Context { get; set; }

    /// <summary>Finds an object by name among the roots, then anywhere below them.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in RootList)
            if (root.Name == name && !root.IsDestroyed) return root;
        foreach (var root in RootList)
        {
            var found = root.Transform.FindDeep(name);
            if (found != null && !found.GameObject.IsDestroyed) return found.GameObject;
        }
        return null;
    }

    /// <summary>Every component of a type in the scene, active or not, in tree order.</summary>
    public List<T> All<T>(bool includeInactive = true) where T : class
    {
        var list = new List<T>();
        foreach (var root in RootList)
            list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    public T? First<T>(bool includeInactive = true) where T : class
    {
        foreach (var root in RootList)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => $"Scene({Name})";
}

/// <summary>Builds the object tree of a scene; registered by scene name.</summary>
public abstract class SceneBuilder
{
    public abstract void Build(SceneRoot root);
}

/// <summary>What a scene builder builds into.</summary>
public sealed class SceneRoot
{
    internal SceneRoot(World world, Scene scene)
    {
        World = world;
        Scene = scene;
    }

    public World World { get; }
    public Scene Scene { get; }

    /// <summary>Adds a root object to the scene.</summary>
    public GameObject Add(string name, Vector3 position = default)
    {
        var go = World.CreateObject(name);
        go.Transform.LocalPosition = position;
        return go;
    }

    public GameObject Add(string name, Vector2 position) => Add(name, new Vector3(position, 0f));
}

/// <summary>A scene builder made from a delegate, handy for tests and tiny scenes.</summary>
public sealed class DelegateSceneBuilder(Action<SceneRoot> build) : SceneBuilder
{
    public override void Build(SceneRoot root) => build(root);
}
