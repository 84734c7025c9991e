using System.Numerics;
using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine.Raylib;

namespace PizzaKitchen.Desktop.Tests.Mechanics;

/// <summary>The composed game in the window, started at one scene.</summary>
public sealed class MechanicsSession(RaylibWindow window, string scene, Func<Game.GameStartOptions, Game.GameStartOptions>? options = null)
    : GameSession(window, scene, options: options)
{

    /// <summary>The X server's pointer; the test fails when XTEST is not there.</summary>
    public XTestPointer OpenPointer()
    {
        var pointer = XTestPointer.TryOpen(out var why);
        Assert.True(pointer != null, $"XTEST unavailable: {why}");
        return pointer;
    }

    /// <summary>Moves the X pointer over a world point, then runs ticks (drawn frames), the first of which reads the move.</summary>
    public void MovePointer(XTestPointer pointer, Vector3 world, int ticks = 1)
    {
        var origin = Raylib_cs.Raylib.GetWindowPosition();
        var p = WindowPointOf(world);
        pointer.MoveTo((int)(origin.X + p.X), (int)(origin.Y + p.Y));
        Step(ticks);
    }

    /// <summary>
    /// Presses the X pointer on a world point, carries it to another in <paramref name="moves"/> moves of a tick each, and lets go
    /// (<paramref name="beforeRelease"/> runs just before, while the finger is still down).
    /// </summary>
    public void DragPointer(XTestPointer pointer, Vector3 from, Vector3 to, int moves, Action? beforeRelease = null)
    {
        MovePointer(pointer, from);
        pointer.Button(down: true);
        Step(2);
        for (int i = 1; i <= moves; i++) MovePointer(pointer, Vector3.Lerp(from, to, i / (float)moves));
        Step(2);
        beforeRelease?.Invoke();
        pointer.Button(down: false);
        Step(2);
    }
}
