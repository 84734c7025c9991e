using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Extensions;
using static ArchUnitNET.Fluent.ArchRuleDefinition;
using static ArchUnitNET.Fluent.Slices.SliceRuleDefinition;

namespace PizzaKitchen.Game.Tests.Architecture;

/// <summary>
/// The game's floor plan, lowest layer first. A layer uses only the layers below it; where a lower
/// one must reach up (to hear a level load, say), it defines a small interface that a higher one
/// implements and App binds. docs/ARCHITECTURE.md explains each layer.
/// </summary>
public sealed class LayerTests
{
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

    private static readonly ArchUnitNET.Domain.Architecture Code =
        new ArchLoader().LoadAssemblies(typeof(GameApp).Assembly, typeof(World).Assembly).Build();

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
        Types().That().ResideInAssembly(typeof(World).Assembly)
            .Should().NotDependOnAnyTypesThat().ResideInAssembly(typeof(GameApp).Assembly)
            .Because("the engine is game-free: a game-name in it would tie every other game to this one")
            .Check(Code);
    }

    [Fact]
    public void The_game_folders_use_each_other_without_cycles()
    {
        // Two folders that use each other are one tangle: one of them defines an interface instead.
        Slices().Matching("PizzaKitchen.Game.(*)..").Should().BeFreeOfCycles().Check(Code);
    }
}
