namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// Maps the real window onto the game's virtual screen: a fixed height, and a width that follows
/// the window's aspect between <see cref="MinAspect"/> and <see cref="MaxAspect"/>; beyond that
/// range the picture keeps the limit aspect and bars fill the rest. One scale and one offset map
/// virtual pixels to window pixels, and their inverse maps the mouse back.
/// </summary>
public readonly record struct VirtualScreen(int Width, int Height, float Scale, float OffsetX, float OffsetY)
{
    public const int DefaultHeight = 1080;
    public const float MinAspect = 4f / 3f;
    public const float MaxAspect = 2.17f;

    public static VirtualScreen For(int windowWidth, int windowHeight, int virtualHeight = DefaultHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float aspect = Math.Clamp((float)windowWidth / windowHeight, MinAspect, MaxAspect);
        int width = (int)MathF.Round(virtualHeight * aspect);
        float scale = MathF.Min((float)windowWidth / width, (float)windowHeight / virtualHeight);
        float offsetX = (windowWidth - width * scale) * 0.5f;
        float offsetY = (windowHeight - virtualHeight * scale) * 0.5f;
        return new VirtualScreen(width, virtualHeight, scale, offsetX, offsetY);
    }

    public (float X, float Y) ToWindow(float x, float y) => (OffsetX + x * Scale, OffsetY + y * Scale);

    public (float X, float Y) ToVirtual(float windowX, float windowY) => ((windowX - OffsetX) / Scale, (windowY - OffsetY) / Scale);

    public bool Contains(float virtualX, float virtualY) => virtualX >= 0 && virtualY >= 0 && virtualX <= Width && virtualY <= Height;
}
