using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Gameplay.Core.Characters;
using PizzaKitchen.Game.Gameplay.Debug;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.App;

/// <summary>The templates the project context hands to its installer (scene data of the project).</summary>
public static class ProjectContextTemplates
{
    /// <summary>Layer of popups and the popup camera.</summary>
    public const int PopupLayer = PopupCameraTemplate.PopupLayer;

    /// <summary>The load screen of the product: the one with a minimum time on screen.</summary>
    public static readonly Template Loadscreen = LoadscreenTemplates.CustomLoadscreen;

    public static readonly Template PopupCamera = PopupCameraTemplate.Template;

    public static readonly Template NativeAdsView = Vorn.Crosspromo.Views.CrosspromoAdsViewTemplate.Template;

    public static readonly Template DebugPanel = DebugPanelTemplate.Template;

    /// <summary>Registers the templates the composition loads by resource path.</summary>
    public static void Register(World world)
    {
        if (!world.Templates.Has(Common.Debug.Panel.DebugPanel.ResourceTemplatePath))
            world.Templates.Register(Common.Debug.Panel.DebugPanel.ResourceTemplatePath, DebugPanel);
        PopupTemplates.Register(world);
        Gameplay.Tutorial.TutorialTemplates.Register(world);
        CharacterTemplates.Register(world);
        Ui.BackButtons.ConfirmExitPopupTemplate.Register(world);
    }

    /// <summary>The project context object with its installer and the installer's templates.</summary>
    public static GlobalInstaller CreateProjectContext(World world)
    {
        var context = world.CreateObject("ProjectContext");
        context.DontDestroyOnLoad();
        var installer = context.AddComponent<GlobalInstaller>();
        installer.LoadscreenTemplate = Loadscreen;
        installer.PopupCameraTemplate = PopupCamera;
        installer.NativeAdsViewTemplate = NativeAdsView;
        installer.CustomDebugPanelTemplate = null;
        return installer;
    }
}
