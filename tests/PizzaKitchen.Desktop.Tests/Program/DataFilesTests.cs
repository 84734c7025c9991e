/*
 * Checks that the file list in GameDataFiles names both the program's log and its ".1" copy.
 */
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Desktop.Tests.Program;

public class DataFilesTests
{
    [Fact]
    public void Clearing_the_data_folder_knows_the_programs_log_and_its_copy()
    {
        Assert.Contains(DesktopProgram.LogFileName, GameDataFiles.Files);
        Assert.Contains(DesktopProgram.LogFileName + ".1", GameDataFiles.Files);
    }
}
