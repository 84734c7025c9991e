/*
 * Checks how the stored age is read back: whether one exists, its value and whether it counts as a
 * child's, within one game and across a restart on the same data folder.
 */
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Tests.Advertisment;

namespace PizzaKitchen.Game.Tests.Logo;

public class COPPATests
{
    /// <summary>
    /// The border lies between 12 and 13. With null no age is set: UserAge reads 0 and the player
    /// counts as a child, but AgeExists is false, which sets this case apart from a real age of 0.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0, true)]
    [InlineData(0, true, 0, true)]
    [InlineData(12, true, 12, true)]
    [InlineData(13, true, 13, false)]
    [InlineData(40, true, 40, false)]
    public void The_stored_age_decides_who_counts_as_a_child(int? stored, bool exists, int age, bool underAge)
    {
        using var game = new AdsGame();
        var coppa = game.Resolve<COPPA>();
        int updates = 0;
        coppa.OnAgeUpdate += () => updates++;
        if (stored is { } value) coppa.SetAge(value);

        Assert.Equal((exists, age, underAge, stored == null ? 0 : 1), (coppa.AgeExists, coppa.UserAge, coppa.IsUnderAge, updates));
    }

    [Fact]
    public void The_age_survives_a_restart()
    {
        using var folder = new TempFolder();
        // The first game is disposed at the end of this statement, before the second opens the
        // same folder.
        using (var first = new AdsGame(dataFolder: folder.Path)) first.Resolve<COPPA>().SetAge(7);
        using var second = new AdsGame(dataFolder: folder.Path);
        Assert.Equal((true, 7), (second.Resolve<COPPA>().AgeExists, second.Resolve<COPPA>().UserAge));
    }
}
