/*
 * Guards the dependency rules of the code by examining the compiled game and engine assemblies.
 * One test walks the Layers table and forbids each layer to use those listed after it, and another
 * keeps the engine assembly free of the game. The third reduces type dependencies to edges between
 * top-level folders and looks for cycles among them, which also catches tangles between folders of
 * the same layer.
 */
using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using PizzaKitchen.Engine;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace PizzaKitchen.Game.Tests.Architecture;

/// <summary>
/// The game's floor plan, lowest layer first. A layer uses only the layers below it; where a lower
/// one must reach up (to hear a level load, say), it defines a small interface that a higher one
/// implements and App binds. docs/ARCHITECTURE.md explains each layer.
/// </summary>
public sealed class LayerTests
{
    /// <summary>
    /// Part of a regular expression, hence the escaped dot.
    /// </summary>
    private const string Game = @"PizzaKitchen\.Game";

    /// <summary>Each layer as a namespace pattern; the order is the rule.</summary>
    public static readonly (string Name, string Pattern)[] Layers =
    [
        ("Engine", @"^PizzaKitchen\.Engine(\..+)?$"),
        ("Common", $@"^{Game}\.Common(\..+)?$"),
        ("Services", $@"^{Game}\.(Localization|Analytics|Advertisment|Vorn|ParentalControl)(\..+)?$"),
        ("Ui", $@"^{Game}\.Ui(\..+)?$"),
        ("Scenes", $@"^{Game}\.Scenes(\..+)?$"),
        ("Mechanics", $@"^{Game}\.(Games|GameMechanicsStorage)(\..+)?$"),
        ("Gameplay", $@"^{Game}\.(Gameplay|Logo)(\..+)?$"),
        ("App", $@"^{Game}(\.App(\..+)?)?$"),
    ];

    /// <summary>
    /// Loaded once and shared by the tests, since reading both assemblies is the slow part.
    /// </summary>
    private static readonly ArchUnitNET.Domain.Architecture Code =
        new ArchLoader().LoadAssemblies(typeof(GameApp).Assembly, typeof(World).Assembly).Build();

    /// <summary>
    /// The last layer is left out because nothing lies above it, so there would be no pattern to
    /// forbid.
    /// </summary>
    public static TheoryData<string> LayerNames()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in Layers[..^1]) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(LayerNames))]
    public void A_layer_uses_only_the_layers_below_it(string layer)
    {
        var index = Array.FindIndex(Layers, l => l.Name == layer);
        // Joins the patterns of all later layers into one alternative. For "Scenes", index 4,
        // these are Mechanics, Gameplay and App.
        var above = string.Join("|", Layers[(index + 1)..].Select(l => $"({l.Pattern})"));
        var names = string.Join(", ", Layers[(index + 1)..].Select(l => l.Name));
        Types().That().ResideInNamespaceMatching(Layers[index].Pattern)
            .Should().NotDependOnAnyTypesThat().ResideInNamespaceMatching(above)
            .Because($"the layers are, lowest first, {string.Join(" < ", Layers.Select(l => l.Name))}: " +
                     $"{layer} may not use {names}; where it must hear from above, it defines an interface " +
                     "that the higher layer implements and App binds (docs/ARCHITECTURE.md)")
            .Check(Code);
    }

    [Fact]
    public void The_engine_knows_nothing_of_the_game()
    {
        // Compares assemblies and not namespaces, so an engine type counts whatever its namespace
        // is called.
        Types().That().ResideInAssembly(typeof(World).Assembly)
            .Should().NotDependOnAnyTypesThat().ResideInAssembly(typeof(GameApp).Assembly)
            .Because("the engine is game-free: a game-name in it would tie every other game to this one")
            .Check(Code);
    }

    [Fact]
    public void The_game_folders_use_each_other_without_cycles()
    {
        var edges = FolderEdges();
        // Each folder belongs to exactly one group, and a group of one is a folder in no cycle;
        // only larger groups are tangles.
        var tangles = StronglyConnected(edges).Where(group => group.Count > 1).ToList();
        Assert.True(tangles.Count == 0,
            "Two folders that use each other are one tangle: one of them defines an interface instead. Tangled: " +
            string.Join("; ", tangles.Select(group => string.Join(", ", group.Order(StringComparer.Ordinal)) + " (" +
                string.Join(", ", edges.Where(e => group.Contains(e.Key.From) && group.Contains(e.Key.To))
                    .Select(e => $"{e.Key.From} -> {e.Key.To}: {e.Value}")) + ")")));
    }

    /// <summary>Which top-level folder of the game uses which, with one example each: the floor plan as built.</summary>
    public static SortedDictionary<(string From, string To), string> FolderEdges()
    {
        var edges = new SortedDictionary<(string From, string To), string>();
        foreach (var type in Code.Types.Where(t => IsGame(t)))
        foreach (var dependency in type.Dependencies)
        {
            // A generic parameter stands for no type of a folder, and types from outside the game
            // are not part of this graph.
            if (dependency.Target is GenericParameter || !IsGame(dependency.Target)) continue;
            var (from, to) = (Folder(type), Folder(dependency.Target));
            // Uses within one folder are no edge. TryAdd keeps the first example found for a pair
            // and ignores later ones.
            if (from != to) edges.TryAdd((from, to), $"{type.Name} uses {dependency.Target.Name}");
        }
        return edges;
    }

    /// <summary>
    /// A type without a namespace is not counted as the game's.
    /// </summary>
    private static bool IsGame(IType type) => type.Namespace?.FullName is { } ns && ns.StartsWith("PizzaKitchen.Game", StringComparison.Ordinal)
                                              && !ns.StartsWith("PizzaKitchen.Game.Tests", StringComparison.Ordinal);

    private static string Folder(IType type)
    {
        // The third part of the namespace is the folder: "PizzaKitchen.Game.Ui.Popups" gives "Ui",
        // while "PizzaKitchen.Game" has only two parts and gives "(root)".
        var parts = type.Namespace.FullName.Split('.');
        return parts.Length > 2 ? parts[2] : "(root)";
    }

    // Tarjan's strongly connected components over the folder graph.
    private static List<HashSet<string>> StronglyConnected(SortedDictionary<(string From, string To), string> edges)
    {
        var next = edges.Keys.GroupBy(e => e.From).ToDictionary(g => g.Key, g => g.Select(e => e.To).ToList());
        // Takes both ends of each edge, because a folder that is used but uses none has no entry
        // in "next".
        var nodes = edges.Keys.SelectMany(e => new[] { e.From, e.To }).Distinct().ToList();
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var groups = new List<HashSet<string>>();
        void Visit(string node)
        {
            // The count is read before the node is added, so nodes are numbered 0, 1, 2 in order
            // of first visit.
            index[node] = low[node] = index.Count;
            stack.Push(node);
            foreach (var to in next.GetValueOrDefault(node, []))
            {
                // A new neighbour is visited first and passes its lowest reachable number back.
                // One already visited counts only while it is on the stack; off the stack it
                // belongs to a finished group.
                if (!index.ContainsKey(to)) { Visit(to); low[node] = Math.Min(low[node], low[to]); }
                else if (stack.Contains(to)) low[node] = Math.Min(low[node], index[to]);
            }
            // Only the first-visited node of a group keeps low equal to its index. With Common ->
            // Ui and Ui -> Common, Common is 0 and Ui is 1; Ui's low drops to 0, so Ui returns
            // here and Common collects both.
            if (low[node] != index[node]) return;
            var group = new HashSet<string>();
            string member;
            // Everything above this node on the stack belongs to its group, so it pops down to and
            // including the node itself.
            do { member = stack.Pop(); group.Add(member); } while (member != node);
            groups.Add(group);
        }
        // One start may not reach every folder, so each one still unnumbered begins a new search.
        foreach (var node in nodes) if (!index.ContainsKey(node)) Visit(node);
        return groups;
    }
}
