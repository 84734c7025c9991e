using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Sounds;

namespace PizzaKitchen.Game.GameMechanicsStorage.DragAndDropFromBubble.Example;

/// <summary>What the demonstration's items play on a right and a wrong drop.</summary>
internal static class BubbleDragAndDropSounds
{
    public static void Right(Component item) => Sound(item)?.PlaySfx(GamesSoundKeys.Place);

    public static void Wrong(Component item) => Sound(item)?.PlaySfx(GamesSoundKeys.Wrong);

    private static SoundManager? Sound(Component item) => (item.GameObject.Scene.Context as Engine.Injection.DiContainer)?.TryResolve<SoundManager>();
}
