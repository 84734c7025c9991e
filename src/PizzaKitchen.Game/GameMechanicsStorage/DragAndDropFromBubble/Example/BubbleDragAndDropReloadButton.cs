using PizzaKitchen.Game.Common.Ui;
namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>Loads the demonstration again, so changed settings take effect.</summary>
public sealed class BubbleDragAndDropReloadButton : AbstractButton
{
    protected override void ButtonAction() => World.Scenes.LoadScene(World.Scenes.Active.Name);
}
