using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;

namespace PizzaKitchen.Game.Tests.Gameplay.Core.Drag;

/// <summary>What a frame draws, as the backend would get it.</summary>
internal static class DrawOrder
{
    /// <summary>The renderers the main camera draws this frame, back to front (each at its last command).</summary>
    public static List<Renderer> Of(World world)
    {
        var camera = Camera.MainOf(world);
        var list = world.Rendering.BuildDrawList();
        var order = new List<Renderer>();
        foreach (var pass in list.Passes)
        {
            if (pass.Camera != camera) continue;
            foreach (var command in list.Commands.Slice(pass.CommandStart, pass.CommandCount))
            {
                if (command.Renderer is not { } r) continue;
                order.Remove(r);
                order.Add(r);
            }
        }
        return order;
    }

    /// <summary>Fails unless everything else the main camera draws comes before what is under <paramref name="held"/>.</summary>
    public static void AssertOnTop(World world, Transform held)
    {
        var order = Of(world);
        bool Under(Renderer r) => r.Transform == held || r.Transform.IsChildOf(held);
        int firstHeld = order.FindIndex(Under);
        Assert.True(firstHeld >= 0, $"{held.Name} is not drawn");
        var over = order.Skip(firstHeld).Where(r => !Under(r)).Select(r => r.GameObject.Name).ToList();
        Assert.True(over.Count == 0, $"drawn over {held.Name}: {string.Join(", ", over)}");
    }
}
