using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The module list of a layout: one button per module, in the template's order; the modules' content is built later.</summary>
public class ModulesListScrollableObject : AbstractScrollableObject
{
    [Inject] private DebugFactory _debugFactory = null!;

    public ScrollRectBuilder ScrollRectBuilder { get; } = new();

    protected override GameObject RootObject => GameObject;

    public void Init(IEnumerable<AbstractDebugModule> modules)
    {
        ScrollRectBuilder.Init(DebugPanel);
        foreach (var module in modules)
        {
            var button = _debugFactory.CreateModuleButton();
            module.Listen();
            button.Init(module);
            AddItem(button);
        }
        ScrollRectBuilder.Rebuild(ItemsLength());
    }
}
