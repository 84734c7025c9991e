using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Logo;

namespace PizzaKitchen.Tests.Shared;

/// <summary>
/// The start windows' answers put into a data folder before a game starts there, as a player who
/// answered them on an earlier run left them: the logo then goes straight on to the menu. Tests of
/// the windows themselves start on a folder without them.
/// </summary>
internal static class StartWindows
{
    public const int Age = 7;

    public static void Answer(string dataFolder)
    {
        var world = new World();
        using var prefs = PreferencesStore.Open(world, new DataFolder(dataFolder));
        if (!prefs.HasKey(COPPA.UserAgePrefs)) prefs.SetInt(COPPA.UserAgePrefs, Age);
        if (!prefs.HasKey(WindowsTermsOfUse.NeedToShowPrefsName)) prefs.SetInt(WindowsTermsOfUse.NeedToShowPrefsName, 0);
        prefs.Save();
    }
}
