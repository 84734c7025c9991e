using System.Numerics;

namespace PizzaKitchen.Engine.Input;

public enum TouchPhase
{
    /// <summary>The finger went down this tick.</summary>
    Began,
    /// <summary>The finger is down and moved since the last tick.</summary>
    Moved,
    /// <summary>The finger is down and did not move since the last tick.</summary>
    Stationary,
    /// <summary>The finger was lifted this tick.</summary>
    Ended,
    /// <summary>The system took the finger away this tick (focus lost, gesture stolen).</summary>
    Canceled,
}

/// <summary>One finger as seen in the current tick. Positions are screen pixels of the virtual screen, y down.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, int TapCount)
{
    /// <summary>True while the finger touches the screen (Began, Moved or Stationary).</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}

public enum PointerEventType
{
    Down,
    Move,
    Up,
    Cancel,
}

/// <summary>A raw pointer event a host feeds in; the mouse's left button is finger 0.</summary>
public readonly record struct PointerEvent(PointerEventType Type, int FingerId, Vector2 Position)
{
    public static PointerEvent Down(Vector2 position, int fingerId = 0) => new(PointerEventType.Down, fingerId, position);
    public static PointerEvent Move(Vector2 position, int fingerId = 0) => new(PointerEventType.Move, fingerId, position);
    public static PointerEvent Up(Vector2 position, int fingerId = 0) => new(PointerEventType.Up, fingerId, position);
    public static PointerEvent Cancel(Vector2 position, int fingerId = 0) => new(PointerEventType.Cancel, fingerId, position);
}

/// <summary>A raw key event a host feeds in. Auto-repeated downs of a held key are ignored.</summary>
public readonly record struct KeyEvent(Key Key, bool IsDown)
{
    public static KeyEvent Down(Key key) => new(key, true);
    public static KeyEvent Up(Key key) => new(key, false);
}
