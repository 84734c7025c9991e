using PizzaKitchen.Desktop.Tests.Window;
using PizzaKitchen.Engine.Raylib;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Desktop.Tests.Mechanics;

/// <summary>The composed game in the window, started at one scene.</summary>
public sealed class MechanicsSession : WindowSession
{
    public MechanicsSession(RaylibWindow window, string scene) : base(window, Path.Combine(AppContext.BaseDirectory, "Resources"))
    {
        Backend.DefaultFontFile = World.Resources.ResolveFile("Fonts/" + FontNames.Rounded, RenderSystem.FontExtensions);
        GameEntry.Start(World, new GameStartOptions { DataFolder = Host.DataFolder, StartScene = scene, Language = "en" });
    }
}
