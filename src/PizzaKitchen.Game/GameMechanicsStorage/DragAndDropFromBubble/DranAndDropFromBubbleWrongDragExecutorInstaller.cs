using PizzaKitchen.Engine.Injection;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble;

/// <summary>Binds the scene's wrong-drop executor, the given scene instance, as a single.</summary>
public class DranAndDropFromBubbleWrongDragExecutorInstaller : InstallerComponent
{
    // Scene data.
    internal DranAndDropFromBubbleWrongDragExecutor Executor = null!;

    public override void InstallBindings() => Container.Bind<DranAndDropFromBubbleWrongDragExecutor>().FromInstance(Executor).AsSingle();
}
