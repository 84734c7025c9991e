/*
 * Checks how the obsolete file manager maps names to files in the fixture's file store: saving,
 * loading and existence checks work on the name plus ".dat", while deleting uses the name
 * unchanged. xUnit builds a new instance of the class for each case, so every case has its own
 * fixture, removed by Dispose.
 */
using PizzaKitchen.Game.Tests.Common.Utils.Files;
using ObsoleteFileManager = PizzaKitchen.Game.Common.Obsolete.FileManager;

namespace PizzaKitchen.Game.Tests.Common.Obsolete;

public class ObsoleteFileManagerTests : IDisposable
{
    private readonly FilesFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Record_files_carry_the_dat_suffix_and_delete_takes_the_path_as_given()
    {
        var old = new ObsoleteFileManager(_f.Files);
        Assert.True(old.SaveData("Profile", new Order { Customer = "Panda" }));
        Assert.True(old.SaveJson("Note", "text"));

        Assert.True(_f.Files.IsFileExists("Profile.dat"));
        Assert.True(old.IsFileExists("Profile"));
        Assert.Equal("Panda", old.LoadData<Order>("Profile")!.Customer);
        Assert.Equal("text", old.LoadJson("Note"));

        old.DeleteFile("Profile");
        // The bare name matches no file on disk, so the record survives until the full name is
        // given.
        Assert.True(old.IsFileExists("Profile"));
        old.DeleteFile("Profile.dat");
        Assert.False(old.IsFileExists("Profile"));
        Assert.Equal(_f.Files.CacheFolderPath, old.CacheFolderPath);
    }

    /// <summary>
    /// Both files exist in each case, so the customer read back tells which one was chosen.
    /// </summary>
    [Theory]
    [InlineData("AppInfo", true, "config")]
    [InlineData("AppInfo.json", true, "config")]
    [InlineData("Configs/AppInfo", false, "config")]
    [InlineData("AppInfo", false, "root")]
    public void Config_resources_are_looked_up_under_Configs_when_asked(string name, bool isConfig, string expected)
    {
        _f.WriteResource("Configs/AppInfo.json", "{ \"Customer\": \"config\" }");
        _f.WriteResource("AppInfo.json", "{ \"Customer\": \"root\" }");
        Assert.Equal(expected, new ObsoleteFileManager(_f.Files).LoadConfigFromResources<Order>(name, isConfig)!.Customer);
    }
}
