using System.Text;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Authors;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// Writes the credits (groups, roles and names) into its label, one line each, in the current
/// language: a text of the list that is a key of the text table shows that key's text, anything
/// else (a name) as written. A language change while the screen is up rewrites it.
/// </summary>
public class AuthorsListView : Component
{
    [Inject] private AuthorsListHolder _authorsList = null!;
    [Inject] private ILocalizationController _localization = null!;

    /// <summary>Scene data: the label the list goes in.</summary>
    internal TextLabel Label = null!;

    /// <summary>Fills the label before the screen first shows.</summary>
    protected override void Awake() => Refresh();

    protected override void OnEnable() => _localization.OnLocalizationChange += LanguageChanged;

    protected override void OnDisable() => _localization.OnLocalizationChange -= LanguageChanged;

    private void LanguageChanged(string languageCode) => Refresh();

    private void Refresh() => Label.Text = Format(_authorsList.GetAuthorsList(), Translate);

    private string Translate(string text) => _localization.HasText(text) ? _localization.GetText(text) : text;

    /// <summary>"Group" lines, then "Role: name, name" under it, each text passed through <paramref name="translate"/>.</summary>
    public static string Format(IEnumerable<CategoryData> categories, Func<string, string> translate)
    {
        var text = new StringBuilder();
        foreach (var category in categories)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(translate(category.CategoryName));
            foreach (var post in category.Posts)
                text.Append('\n').Append(translate(post.PostName)).Append(": ").Append(string.Join(", ", post.Members.Select(translate)));
        }
        return text.ToString();
    }
}
