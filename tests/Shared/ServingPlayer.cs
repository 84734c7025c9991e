using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Hosting;
using PizzaKitchen.Game.Gameplay.Core.Drag;
using PizzaKitchen.Game.Gameplay.Kitchen.Serving;
using PizzaKitchen.Game.Ui.Buttons;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// Plays the serving level on the headless host as a child does: a swipe down the pizza and one
/// across it once each is asked for, every character given a slice by dragging it onto the mouth
/// where it is now, then a tap on the gift box when it stands on the table. Fails
/// (HostCheckException) when a step does not come in time.
/// </summary>
public sealed class ServingPlayer(HeadlessHost host)
{
    /// <summary>The longest a step takes to ask for the next move (the cutter's moves, the bubbles, the pick-up).</summary>
    public const float StepSeconds = 8f;
    /// <summary>A swipe runs this far (world units), well past the buttons' minimum, in this many ticks.</summary>
    public const float SwypeReach = 4f;
    public const int SwypeTicks = 8;
    public const int DragTicks = 10;

    public HeadlessHost Host { get; } = host;
    public Scene Scene => Host.World.Scenes.Active;

    public ServingGameController2 Level => Scene.First<ServingGameController2>() ?? throw new HostCheckException($"No serving level in {Scene.Name}");
    public ServingCuttingStage Cutting => Part<ServingCuttingStage>(PizzaServingScene.CuttingStageName);
    public ServingDeliveryStage Delivery => Part<ServingDeliveryStage>(PizzaServingScene.DeliveryStageName);
    public ServingGiftStage Gift => Part<ServingGiftStage>(PizzaServingScene.GiftStageName);
    public IReadOnlyList<GetterFriend> Getters => Level.PizzaGetterFriend?.Getters ?? [];

    /// <summary>True while the swipe button takes a swipe.</summary>
    public static bool Asks(ButtonSwype button) => button.GameObject.ActiveInHierarchy && button.Collider is { Enabled: true };

    /// <summary>A swipe from the cutter: down along the vertical cut or right along the horizontal one.</summary>
    public void Swype(bool down)
    {
        var from = Cutting.StartTutorialPoint;
        var to = from + (down ? new Vector3(0f, -SwypeReach, 0f) : new Vector3(SwypeReach, 0f, 0f));
        Host.DragPathWorld([from, to], SwypeTicks);
    }

    /// <summary>Both cuts as each is asked for; returns when the delivery stage has begun.</summary>
    public void Cut()
    {
        Host.RunUntil(() => Asks(Cutting.VerticalButton), StepSeconds, "the vertical swipe asked for");
        Swype(down: true);
        Host.RunUntil(() => Asks(Cutting.HorisontalButton), StepSeconds, "the horizontal swipe asked for");
        Swype(down: false);
        Host.RunUntil(() => Level.CurrentStage == Delivery, StepSeconds, "the delivery stage");
    }

    /// <summary>Waits until the slices can be taken.</summary>
    public void WaitForSlices() =>
        Host.RunUntil(() => Delivery.PizzaBlank.DragSlices.Count > 0 && Delivery.PizzaBlank.DragSlices.All(s => s.DragState == DragStateId.Idle)
            && !Delivery.Toolset.InputLocker.ActiveSelf && Delivery.PizzaBlank.Pictures.Count > 0, StepSeconds, "the slices on the plate");

    /// <summary>Drags the slice onto where the character's mouth is now; returns when it has landed or flown home.</summary>
    public void Give(DragItem slice, GetterFriend getter)
    {
        Host.DragPathWorld([slice.Transform.Position, getter.TargetOfSlice.Position], DragTicks);
        Host.RunUntil(() => slice.DragState != DragStateId.Hold, 2f, "the slice let go");
    }

    /// <summary>A slice still on the plate for each character who has none.</summary>
    public void ServeAll()
    {
        WaitForSlices();
        foreach (var getter in Getters.ToList())
        {
            if (getter.HasEaten) continue;
            var slice = Delivery.PizzaBlank.DragSlices.First(s => s.DragState == DragStateId.Idle);
            Give(slice, getter);
            Host.RunUntil(() => slice.DragState != DragStateId.FlyToOrigin, 2f, "the slice settled");
        }
        Host.RunUntil(() => Level.CurrentStage != Delivery, StepSeconds, "the delivery stage completed");
    }

    /// <summary>Taps the gift box once it stands pulsing on the table (nothing when the gift is skipped).</summary>
    public void OpenGift()
    {
        var box = Gift.GiftBox;
        Host.RunUntil(() => Gift.IsCompleted || box.Collider is { Enabled: true } && box.GameObject.ActiveInHierarchy, StepSeconds, "the gift on the table");
        if (Gift.IsCompleted) return;
        Host.Tap(box.GameObject);
    }

    /// <summary>The whole level, to the end of its stages.</summary>
    public void Play()
    {
        Cut();
        ServeAll();
        OpenGift();
        Host.RunUntil(() => Level.StagesEnded, GiftBox.AnimationTime + StepSeconds, "the gift stage completed");
    }

    private T Part<T>(string name) where T : Component =>
        (Scene.Find(name) ?? throw new HostCheckException($"No object named {name} in {Scene.Name}")).GetComponent<T>()
        ?? throw new HostCheckException($"{name} has no {typeof(T).Name}");
}
