namespace PizzaKitchen.Engine.Platform;

/// <summary>
/// Facts about the (virtual) screen the game draws to, in pixels with y down. The desktop host
/// updates them when the window is resized and raises <see cref="OnChanged"/>.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    /// <summary>Dots per inch the game should assume for physical sizes.</summary>
    public float Dpi { get; private set; } = 160f;
    /// <summary>The area free of notches and rounded corners, in pixels, y measured from the top.</summary>
    public Rect SafeArea { get; private set; } = new(0, 0, 1280, 720);
    public bool IsFullscreen { get; set; }
    /// <summary>Asks the host to keep the screen from dimming or sleeping while the game runs (a host without such a switch ignores it).</summary>
    public bool NeverSleep { get; set; }

    public event Action<ScreenInfo>? OnChanged;

    public void Set(int width, int height, float? dpi = null, Rect? safeArea = null)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var newDpi = dpi ?? Dpi;
        var newSafe = safeArea ?? new Rect(0, 0, width, height);
        if (width == Width && height == Height && newDpi == Dpi && newSafe == SafeArea) return;
        Width = width;
        Height = height;
        Dpi = newDpi;
        SafeArea = newSafe;
        OnChanged?.Invoke(this);
    }
}
