using System.Numerics;
using PizzaKitchen.Engine.Input;
using Raylib_cs;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// Turns the polled mouse into the engine's pointer events: the left button is finger 0, window
/// pixels go through the one inverse transform of the <see cref="VirtualScreen"/>, and moves without
/// a button still report where the pointer hovers. One poll gives at most one event.
/// </summary>
public sealed class MouseMapper
{
    private bool _down;
    private Vector2 _last = new(float.NaN);

    public bool IsDown => _down;

    public PointerEvent? Map(in VirtualScreen screen, Vector2 windowPosition, bool leftDown)
    {
        var (x, y) = screen.ToVirtual(windowPosition.X, windowPosition.Y);
        var position = new Vector2(x, y);
        bool moved = position != _last;
        _last = position;
        if (leftDown != _down)
        {
            _down = leftDown;
            return leftDown ? PointerEvent.Down(position) : PointerEvent.Up(position);
        }
        return moved ? PointerEvent.Move(position) : null;
    }

    /// <summary>Forgets a held button (the input system cancelled it on focus loss).</summary>
    public void Reset()
    {
        _down = false;
        _last = new Vector2(float.NaN);
    }
}

/// <summary>Raylib keys the engine knows, paired with the engine's names for them.</summary>
public static class DesktopKeys
{
    public static readonly IReadOnlyList<(KeyboardKey Raylib, Key Engine)> Map = Build();
    private static readonly Key[] KeysByCode = ByCode();

    /// <summary>The engine's key for a Raylib (GLFW) key code; <see cref="Key.None"/> for keys the engine does not know.</summary>
    public static Key Find(int code) => code >= 0 && code < KeysByCode.Length ? KeysByCode[code] : Key.None;

    private static Key[] ByCode()
    {
        var table = new Key[Map.Max(m => (int)m.Raylib) + 1];
        foreach (var (raylib, key) in Map) table[(int)raylib] = key;
        return table;
    }

    private static (KeyboardKey, Key)[] Build()
    {
        var map = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++) map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        for (int i = 0; i < 12; i++) map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        map.AddRange([
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        ]);
        return map.ToArray();
    }
}

public enum ActivityChange { None, WentAway, CameBack }

/// <summary>
/// Tells when the player left the window (minimised it or moved focus elsewhere) and came back.
/// A window that never had focus cannot lose it: without a window manager (a virtual display)
/// focus may never arrive, and the game must not sit paused for it.
/// </summary>
public sealed class WindowActivity
{
    private bool _sawFocus;

    public bool IsAway { get; private set; }

    public ActivityChange Update(bool minimized, bool focused)
    {
        _sawFocus |= focused;
        bool away = minimized || (_sawFocus && !focused);
        if (away == IsAway) return ActivityChange.None;
        IsAway = away;
        return away ? ActivityChange.WentAway : ActivityChange.CameBack;
    }
}
