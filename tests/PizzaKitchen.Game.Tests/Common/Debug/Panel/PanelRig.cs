using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Tests.Shared;

namespace PizzaKitchen.Game.Tests.Common.Debug.Panel;

/// <summary>
/// The whole game on the menu with the debug panel at hand, as a debug build has it in every build
/// configuration; its buttons are clicked through the panel's own widgets.
/// </summary>
internal static class PanelRig
{
    public static GameRig Start(string scene = nameof(LevelId.MainMenu), string? dataFolder = null, HeadlessHostOptions? host = null) =>
        new(scene, dataFolder, host, options: o => o with { DebugBuild = true });

    public static DebugPanel Panel(this GameRig run) => run.Container.Resolve<DebugPanel>();

    public static T Module<T>(this GameRig run) where T : AbstractDebugModule => run.Panel().ModuleList.OfType<T>().Single();

    public static DebugModuleButton ButtonOf(this GameRig run, AbstractDebugModule module) =>
        run.Panel().CurrentPanelView.ModulesListScrollableObject.Items.OfType<DebugModuleButton>().Single(b => b.DebugModule == module);

    /// <summary>The module's button whose caption is this text.</summary>
    public static DebugBaseButton Button(this AbstractDebugModule module, string caption) =>
        module.Items.OfType<DebugBaseButton>().Single(b => b.Label == caption);
}
