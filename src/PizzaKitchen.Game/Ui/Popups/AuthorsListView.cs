using System.Text;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Authors;
using PizzaKitchen.Game.Logo;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>Writes the credits (groups, roles and names) into its label, one line each.</summary>
public class AuthorsListView : Component
{
    [Inject] private AuthorsListHolder _authorsList = null!;

    /// <summary>Scene data: the label the list goes in.</summary>
    internal TextLabel Label = null!;

    /// <summary>Fills the label before the screen first shows.</summary>
    protected override void Awake() => Label.Text = Format(_authorsList.GetAuthorsList());

    /// <summary>"Group" lines, then "Role: name, name" under it.</summary>
    public static string Format(IEnumerable<CategoryData> categories)
    {
        var text = new StringBuilder();
        foreach (var category in categories)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(category.CategoryName);
            foreach (var post in category.Posts)
                text.Append('\n').Append(post.PostName).Append(": ").Append(string.Join(", ", post.Members));
        }
        return text.ToString();
    }
}
