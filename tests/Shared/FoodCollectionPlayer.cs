using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Gathering.FoodCollection;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// Plays the food collection level on a headless host as a child does: waits until the wanted
/// item rests, carries it into the bucket in <see cref="DragTicks"/> moves and lets go, then waits
/// for the next. It touches only the wanted item: what else the table offers is left standing. <see cref="FeedNextTick"/> gives one tick's input, so a caller that times each
/// tick (the benchmark) can step the host itself; <see cref="PlayToEnd"/> does both.
/// </summary>
internal sealed class FoodCollectionPlayer(HeadlessHost host)
{
    /// <summary>Moves of a drag: enough for the item to glide onto the finger before it is let go.</summary>
    public const int DragTicks = 20;

    private enum Phase { Waiting, Carrying, Letting, Landing }

    private Phase _phase;
    private int _move;
    private int _collectedBefore;
    private Vector2 _from, _to;
    private DragItem? _carried;

    public HeadlessHost Host { get; } = host;

    /// <summary>The level of the active scene; fails when the scene has none.</summary>
    public FoodCollectionController Level =>
        Host.World.Scenes.Active.First<FoodCollectionController>() ?? throw new HostCheckException($"No food collection level in {Host.World.Scenes.Active.Name}");

    /// <summary>How many drags this player has made.</summary>
    public int Drops { get; private set; }

    /// <summary>The wanted item can be taken now.</summary>
    public static bool Ready(FoodCollectionController level) =>
        !level.IsFinished && level.CurrentItem is { IsEnabled: true, DragState: DragStateId.Idle, IsActiveDrag: false } item
        && level.Set!.DragIngridients.TryGetKey(item, out var id) && id == level.CurrentIngridientId && item.Item.ChildCount > 0;

    /// <summary>Feeds the input of the coming tick (nothing while it waits).</summary>
    public void FeedNextTick()
    {
        var level = Level;
        switch (_phase)
        {
            case Phase.Waiting when Ready(level):
                _carried = level.CurrentItem!;
                _from = Host.ScreenPointOf(_carried.GameObject);
                _to = Host.ScreenPointOf(level.Bucket.TargetPos);
                _collectedBefore = level.CollectedCount;
                _move = 0;
                Host.PointerDown(_from);
                _phase = Phase.Carrying;
                break;
            case Phase.Carrying:
                Host.PointerMove(Vector2.Lerp(_from, _to, (float)++_move / DragTicks));
                if (_move == DragTicks) _phase = Phase.Letting;
                break;
            case Phase.Letting:
                Host.PointerUp(_to);
                Drops++;
                _phase = Phase.Landing;
                break;
            case Phase.Landing:
                if (level.CollectedCount > _collectedBefore || _carried?.DragState is DragStateId.Idle) _phase = Phase.Waiting;
                break;
        }
    }

    /// <summary>Plays until the level's end has begun; fails after <paramref name="seconds"/> of game time.</summary>
    public void PlayToEnd(float seconds = 60f)
    {
        int ticks = GameTime.SecondsToTicks(seconds);
        for (int i = 0; i < ticks && !Level.IsFinished; i++)
        {
            FeedNextTick();
            Host.Step();
        }
        if (!Level.IsFinished) throw new HostCheckException($"The food collection did not end in {seconds} s ({Level.CollectedCount} of {Level.StartIngridientsCount} in)");
    }

    /// <summary>Waits for the wanted item to rest, then drags it to a world point (the bucket's mouth by default) and lets go.</summary>
    public DragItem DropWanted(Vector3? at = null, float seconds = 15f)
    {
        Host.RunUntil(() => Ready(Level), seconds, "the wanted item at rest");
        var item = Level.CurrentItem!;
        Drop(item, at ?? Level.Bucket.TargetPos);
        return item;
    }

    /// <summary>Drags an item to a world point and lets go.</summary>
    public void Drop(DragItem item, Vector3 at)
    {
        Host.Drag(Host.ScreenPointOf(item.GameObject), Host.ScreenPointOf(at), DragTicks);
        Drops++;
    }
}
