/*
 * Checks the credits in the settings popup in two stages: which labels a list of authors yields,
 * and where those labels are placed. The first stage calls the planning method directly with
 * made-up data and needs no running game. The second opens the real popup and recomputes each
 * position from the measured heights and the gaps of the area.
 */
using PizzaKitchen.Game.Common.Authors;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Ui.Popups;
using PizzaKitchen.Game.Ui.Popups.Templates;
using static PizzaKitchen.Game.Ui.Popups.AuthorsScrollableArea;

namespace PizzaKitchen.Game.Tests.Ui.Popups;

public class AuthorsCreditsTests
{
    private static CategoryData Category(string name, params PostData[] posts) => new() { CategoryName = name, Posts = posts.ToList() };

    private static PostData Post(string name, params string[] members) => new() { PostName = name, Members = members.ToList() };

    /// <summary>
    /// Flattens the plan to text such as "Post:Art | Members:ANN". The upper-casing function makes
    /// visible which texts pass through it: member names do, category and post names do not.
    /// </summary>
    private static string Plan(params CategoryData[] categories) =>
        string.Join(" | ", AuthorsScrollableArea.Plan(categories, t => t.ToUpperInvariant()).Select(l => $"{l.Type}:{l.Text}"));

    /// <summary>
    /// A post needs both a name and members, or it is skipped. A category whose posts are all
    /// skipped gives no label either, so no heading stands alone. A category without a name drops
    /// only its own label and keeps its posts.
    /// </summary>
    public static TheoryData<CategoryData[], string> Lists => new()
    {
        { [Category("Team", Post("Art", "Ann", "Bob"))], "Category:Team | Post:Art | Members:ANN\nBOB" },
        { [Category("Team", Post("Art"), Post("Code"))], "" },
        { [Category("", Post("Art", "Ann"))], "Post:Art | Members:ANN" },
        { [Category("Team")], "" },
        { [Category("Team", Post("", "Ann"), Post("Code", "Cy"))], "Category:Team | Post:Code | Members:CY" },
        { [Category("Team", Post("", "Ann"))], "" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_category_shows_its_name_and_each_post_with_a_name_and_members_and_nothing_else(CategoryData[] list, string labels) =>
        Assert.Equal(labels, Plan(list));

    [Fact]
    public void The_labels_stack_top_down_by_their_heights_and_gaps_and_the_scroll_area_gets_the_whole_length()
    {
        using var rig = new GameRig(nameof(LevelId.MainMenu));
        var manager = rig.App.Container.Resolve<PopupManager>();
        manager.ShowPopup(PopupId.Settings);
        rig.StepSeconds(1f);
        var area = manager.Popups[^1].Transform.FindDeep(PopupSettingsTemplate.AuthorsName)!.GameObject.GetComponent<AuthorsScrollableArea>()!;
        var labels = area.AuthorsList;
        // The checks below pick gaps by label type, so they hold only if the list opens with a
        // category, a post and its members.
        Assert.Equal([LabelType.Category, LabelType.Post, LabelType.Members], labels.Take(3).Select(l => l.LabelType));

        float h1 = labels[0].GetHeight(), h2 = labels[1].GetHeight();
        // With heights of zero the position checks would pass without showing that heights count
        // at all.
        Assert.True(h1 > 0f && h2 > 0f);
        Assert.Equal(0f, labels[0].Transform.LocalPosition.Y, 3);
        // Positions run downwards from zero, and each label starts below the previous one's height
        // plus the gap for that pair of types: a height of 1 and a gap of 0.5 put the second label
        // at -1.5.
        Assert.Equal(-(h1 + area.Gaps.CategoryToPost), labels[1].Transform.LocalPosition.Y, 3);
        Assert.Equal(-(h1 + area.Gaps.CategoryToPost + h2 + area.Gaps.PostToMembers), labels[2].Transform.LocalPosition.Y, 3);

        var last = labels[^1];
        // The length reaches from the top to the bottom of the last label plus a fixed margin: a
        // last label at -9 with a height of 2 gives 11 plus LastElementOffset.
        Assert.Equal(-last.Transform.LocalPosition.Y + last.GetHeight() + LastElementOffset, area.ScrollableArea.ContentLength, 3);
        // The visible length is the distance between the two border objects, so moving a border in
        // the template changes the scroll range.
        Assert.Equal(area.UpperScrollBorder.Position.Y - area.LowerScrollBorder.Position.Y, area.ScrollableArea.VisibleAreaLength, 3);
    }
}
