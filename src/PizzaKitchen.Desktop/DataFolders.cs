namespace PizzaKitchen.Desktop;

/// <summary>
/// Where the per-user data lives: the flag, else PIZZA_KITCHEN_DATA_DIR, else
/// $XDG_DATA_HOME/pizza-kitchen, else ~/.local/share/pizza-kitchen.
/// </summary>
public static class DataFolders
{
    public const string EnvironmentVariable = "PIZZA_KITCHEN_DATA_DIR";
    public const string FolderName = "pizza-kitchen";

    public static string Resolve(string? flag, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(flag)) return Path.GetFullPath(flag);
        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules ignore a relative XDG_DATA_HOME.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }
}
