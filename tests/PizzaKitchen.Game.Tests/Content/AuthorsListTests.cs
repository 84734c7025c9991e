/*
 * Guards the credits by resolving the authors list from a game rig and searching its entries for
 * the expected outside sources.
 */
using PizzaKitchen.Game.Common.Authors;

namespace PizzaKitchen.Game.Tests.Content;

public class AuthorsListTests
{
    [Fact]
    public void The_credits_name_every_outside_source_of_the_content()
    {
        using var rig = new GameRig();
        var credits = rig.Resolve<AuthorsListHolder>().GetAuthorsList();

        // Flattens categories and posts; a source may stand anywhere within a member's text, with
        // matching case.
        var members = credits.SelectMany(c => c.Posts).SelectMany(p => p.Members).ToList();
        foreach (var source in new[] { "Fluent Emoji", "Comfortaa", "Noto Sans", "espeak-ng", "raylib" })
            Assert.Contains(members, m => m.Contains(source, StringComparison.Ordinal));
        Assert.All(credits, c => Assert.False(string.IsNullOrWhiteSpace(c.CategoryName)));
    }
}
