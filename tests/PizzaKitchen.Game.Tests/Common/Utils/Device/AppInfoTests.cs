/*
 * Checks the build record that AppInfo reads from the configs, the fallback it gives when the
 * record is missing, and the version label drawn from it. Compose binds AppInfo and its file
 * services over the world and folder of a PrefsFixture, and the tests read the data through the
 * resolved AppInfo. Problems met while reading are gathered by the fixture, so a good read must
 * leave that list empty and a failed one must not.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Utils.Device;
using PizzaKitchen.Game.Common.Utils.Files;
using PizzaKitchen.Game.Tests.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Common.Utils.Device;

public sealed class AppInfoTests : IDisposable
{
    private readonly PrefsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The data folder is the one that holds the fixture's preferences file, so files stay inside
    /// the fixture's own folder. Anything a test changes in the world, such as the resources root,
    /// must be set before this call.
    /// </summary>
    private DiContainer Compose()
    {
        var container = new DiContainer(_f.World);
        container.Bind<DataFolder>().FromInstance(new DataFolder(Path.GetDirectoryName(_f.PrefsPath)!));
        container.Bind<FileManager>().AsSingle();
        container.Bind<AppInfo>().AsSingle();
        container.Start();
        return container;
    }

    [Fact]
    public void The_build_record_is_read_from_the_configs_once()
    {
        var appInfo = Compose().Resolve<AppInfo>();

        var data = appInfo.AppInfoData;

        Assert.Equal("Pizza Kitchen", data.AppName);
        Assert.Matches(@"^\d+\.\d+\.\d+$", data.AppVersion);
        Assert.Matches(@"^\d+$", data.AppVersionCode);
        Assert.Equal(DateTimeKind.Utc, data.BuildTimeUtc.Kind);
        Assert.NotEmpty(data.SubmoduleVersions);
        // The property and LoadAppInfoData must both hand back the first instance. Equal contents
        // would not do, since a second read would build a new object.
        Assert.Same(data, appInfo.AppInfoData);
        Assert.Same(data, appInfo.LoadAppInfoData());
        Assert.Empty(_f.Problems);
    }

    [Fact]
    public void Without_the_record_the_data_is_empty_and_made_now()
    {
        _f.World.Resources.Root = Path.GetDirectoryName(_f.PrefsPath)!; // a folder without resources
        // Taken before AppInfo is resolved, so that a build time made during the read falls
        // between this moment and the one taken in the assertion.
        var before = DateTime.UtcNow;

        var data = Compose().Resolve<AppInfo>().AppInfoData;

        Assert.Equal("", data.AppVersionCode);
        Assert.Empty(data.SubmoduleVersions);
        // A release build carries the time it was made; the others take the time of reading.
        if (AppInfo.StampedBuildTime() is { } stamped) Assert.Equal(stamped, data.BuildTimeUtc);
        else Assert.InRange(data.BuildTimeUtc, before, DateTime.UtcNow);
        Assert.NotEmpty(data.AppVersion); // the program's own version
        Assert.NotEmpty(_f.Problems);
    }

    /// <summary>
    /// The label is "v", the version, "f(", the build code, a "d" for debug builds, and ")". With
    /// "1.0.0", "100" and debug on, that gives "v1.0.0f(100d)"; an empty code leaves "f()" or
    /// "f(d)".
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "100", false, "v1.0.0f(100)")]
    [InlineData("1.0.0", "100", true, "v1.0.0f(100d)")]
    [InlineData("2.3.1", "", false, "v2.3.1f()")]
    [InlineData("2.3.1", "", true, "v2.3.1f(d)")]
    public void The_version_label_reads_version_flavour_and_build(string version, string code, bool debug, string expected) =>
        Assert.Equal(expected, BuildVersionLabel.Format(version, code, debug));

    [Fact]
    public void The_version_label_shows_the_build_record()
    {
        var container = Compose();
        TextLabel label;
        // Both components are added inside the build scope, and Complete receives the container so
        // that BuildVersionLabel can get its dependencies. The tick after the scope lets it write
        // its text.
        using (var build = _f.World.BeginBuild())
        {
            var go = _f.World.CreateObject("Version");
            label = go.AddComponent<TextLabel>();
            go.AddComponent<BuildVersionLabel>();
            build.Complete(container);
        }
        _f.World.Tick();

        var data = container.Resolve<AppInfo>().AppInfoData;
        Assert.Equal(BuildVersionLabel.Format(data.AppVersion, data.AppVersionCode, AppInfo.IsDebugBuild), label.Text);
        // The closing bracket is left out because a debug build puts a "d" before it.
        Assert.StartsWith("v" + data.AppVersion + "f(" + data.AppVersionCode, label.Text);
    }
}
