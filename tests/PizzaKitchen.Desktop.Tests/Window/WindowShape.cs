using Raylib_cs;

namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>Runs a test body with the shared window at a given size, and puts the old size back after.</summary>
public static class WindowShape
{
    public static void At(int width, int height, Action body)
    {
        var (oldWidth, oldHeight) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Resize(width, height);
        try { body(); }
        finally { Resize(oldWidth, oldHeight); }
    }

    /// <summary>Sets the shared window's size and waits until the window has it.</summary>
    public static void Resize(int width, int height)
    {
        if (Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height) return;
        Raylib.SetWindowSize(width, height);
        for (int i = 0; i < 20 && (Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height); i++)
        {
            WindowTestKit.DeliverXEvents();
            Raylib.PollInputEvents();
        }
    }
}
