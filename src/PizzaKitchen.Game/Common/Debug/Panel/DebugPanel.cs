using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The developer panel.</summary>
public class DebugPanel : Component, IInitializable
{
    public const string ResourceTemplatePath = "DebugPanel/DebugPanel";

    /// <summary>The strip of developer action buttons of the current view.</summary>
    public DebugGameActions GameActions { get; } = new();

    public void Initialize() { }
}
