using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.App;

/// <summary>The player's data folder, the preferences opened on it, and the file manager of its cache folder.</summary>
public sealed class StorageInstaller(DataFolder dataFolder, PreferencesStore preferences) : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<DataFolder>().FromInstance(dataFolder);
        Container.Bind<PreferencesStore>().FromInstance(preferences);
        Container.Bind<FileManager>().AsSingle();
    }
}
