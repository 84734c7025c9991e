namespace PizzaKitchen.Desktop.Tests.Window;

/// <summary>Where window tests keep the pictures a person looks at: artifacts/&lt;name&gt;/ in the repository (else a temporary folder).</summary>
public static class Artifacts
{
    public static string Folder(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PizzaKitchen.sln")))
                return Path.Combine(dir.FullName, "artifacts", name);
        return Path.Combine(Path.GetTempPath(), "pizza-kitchen-" + name);
    }
}
