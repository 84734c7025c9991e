using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Authors;
using PizzaKitchen.Game.Ui.Scroll;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// The settings' credits: a category label, then for each post with a name and members a post
/// label and one label of its members (one name a line), stacked top down with the gaps of
/// <see cref="Offsets"/> and scrolled by the scroll area between the two border marks. Labels come
/// from one buffer per kind (pooled first, then made from its template). A text of the list that is
/// a key of the text table shows that key's text, anything else (a name) as written; the labels are
/// written again when the language changes. Labels outside the window fade out, since nothing clips
/// what the content carries past the borders.
/// </summary>
public class AuthorsScrollableArea : Component
{
    public const float LastElementOffset = 1f;
    public const float EdgeFade = 0.35f;

    public enum LabelType
    {
        Category = 0,
        Post = 1,
        Members = 2,
    }

    /// <summary>The gaps between labels, by the kinds on either side (scene data).</summary>
    public sealed class Offsets
    {
        public float CategoryToPost { get; init; }
        public float PostToMembers { get; init; }
        public float MembersToCategory { get; init; }
        public float MembersToPost { get; init; }
    }

    /// <summary>The labels of one kind: pooled ones first, oldest first, then new ones from the template under the root.</summary>
    public sealed class Buffer(Func<Transform, AuthorsLabel> template, Transform root)
    {
        internal readonly Queue<AuthorsLabel> Labels = new();

        public AuthorsLabel Take() => Labels.Count > 0 ? Labels.Dequeue() : template(root);
    }

    [Inject] private AuthorsListHolder _authorsListHolder = null!;
    [Inject] private ILocalizationController _localization = null!;

    /// <summary>Scene data.</summary>
    internal ScrollArea ScrollableArea = null!;
    internal Transform UpperScrollBorder = null!;
    internal Transform LowerScrollBorder = null!;
    internal Transform LabelsParent = null!;
    internal Buffer CategoryBuffer = null!;
    internal Buffer PostBuffer = null!;
    internal Buffer MembersBuffer = null!;
    internal Offsets Gaps = new();
    internal List<AuthorsLabel> EndingAdditionalLabels = new();

    private readonly List<AuthorsLabel> _authorsList = new();
    private readonly List<(AuthorsLabel Label, string Text)> _texts = new();

    public IReadOnlyList<AuthorsLabel> AuthorsList => _authorsList;
    public bool IsLaidOut { get; private set; }

    /// <summary>Builds the labels, then lays them out once their texts are measured.</summary>
    protected override void Awake()
    {
        Build(_authorsListHolder.GetAuthorsList());
        StartCoroutine(LayoutCoroutine());
    }

    protected override void OnEnable() => _localization.OnLocalizationChange += LanguageChanged;

    protected override void OnDisable() => _localization.OnLocalizationChange -= LanguageChanged;

    /// <summary>Fades the labels outside the window.</summary>
    protected override void LateUpdate()
    {
        float top = UpperScrollBorder.Position.Y, bottom = LowerScrollBorder.Position.Y;
        // Two plain loops: this runs every frame the credits are up.
        foreach (var label in _authorsList) Fade(label, top, bottom);
        foreach (var label in EndingAdditionalLabels) Fade(label, top, bottom);
    }

    private static void Fade(AuthorsLabel label, float top, float bottom)
    {
        float y = label.Transform.Position.Y;
        float inside = MathF.Min(top - y, y - bottom);
        var color = label.Label.Color;
        label.Label.Color = color.WithAlpha(Math.Clamp(inside / EdgeFade + 1f, 0f, 1f));
    }

    public void Build(IEnumerable<CategoryData> categories)
    {
        foreach (var (type, text) in Plan(categories, Translate))
            AddLabel(type, (type switch { LabelType.Category => CategoryBuffer, LabelType.Post => PostBuffer, _ => MembersBuffer }).Take(), text);
    }

    /// <summary>
    /// The labels a list makes, in order: a category's name only when it has one and some post has
    /// a name and some post members; then each post with a name and members, and one label of its
    /// members, one a line (each passed through <paramref name="translate"/>).
    /// </summary>
    public static List<(LabelType Type, string Text)> Plan(IEnumerable<CategoryData> categories, Func<string, string> translate)
    {
        var labels = new List<(LabelType, string)>();
        foreach (var category in categories)
        {
            var posts = category.Posts;
            if (category.CategoryName.Length > 0 && posts.Count > 0 && !posts.All(p => p.PostName.Length == 0) && !posts.All(p => p.Members.Count == 0))
                labels.Add((LabelType.Category, category.CategoryName));
            foreach (var post in posts)
            {
                if (post.PostName.Length == 0 || post.Members.Count == 0) continue;
                labels.Add((LabelType.Post, post.PostName));
                labels.Add((LabelType.Members, string.Join("\n", post.Members.Select(translate))));
            }
        }
        return labels;
    }

    /// <summary>Stacks the labels top down and gives the scroll area its lengths.</summary>
    public void Layout()
    {
        float y = 0f;
        for (int i = 0; i < _authorsList.Count; i++)
        {
            var label = _authorsList[i];
            label.Refresh();
            Place(label, y);
            float gap = i + 1 < _authorsList.Count ? GetOffset(label.LabelType, _authorsList[i + 1].LabelType) : 0f;
            y += gap + label.GetHeight();
        }
        if (EndingAdditionalLabels.Count > 0)
        {
            y += Gaps.MembersToCategory;
            foreach (var label in EndingAdditionalLabels)
            {
                Place(label, y);
                y += label.GetHeight() + Gaps.PostToMembers;
            }
        }
        ScrollableArea.ContentLength = y + LastElementOffset;
        ScrollableArea.VisibleAreaLength = UpperScrollBorder.Position.Y - LowerScrollBorder.Position.Y;
        IsLaidOut = true;
    }

    public float GetOffset(LabelType labelType, LabelType nextLabelType) => (labelType, nextLabelType) switch
    {
        (LabelType.Category, LabelType.Post) => Gaps.CategoryToPost,
        (LabelType.Post, LabelType.Members) => Gaps.PostToMembers,
        (LabelType.Members, LabelType.Post) => Gaps.MembersToPost,
        _ => Gaps.MembersToCategory,
    };

    private IEnumerator LayoutCoroutine()
    {
        yield return Wait.EndOfFrame;
        Layout();
    }

    private void AddLabel(LabelType labelType, AuthorsLabel label, string text)
    {
        label.Init(labelType, labelType == LabelType.Members ? text : Translate(text));
        label.Transform.SetParent(LabelsParent, worldPositionStays: false);
        _authorsList.Add(label);
        _texts.Add((label, text));
    }

    private static void Place(AuthorsLabel label, float y)
    {
        var at = label.Transform.LocalPosition;
        label.Transform.LocalPosition = new Vector3(at.X, -y, at.Z);
    }

    private void LanguageChanged(string code)
    {
        foreach (var (label, text) in _texts)
            if (label.LabelType != LabelType.Members) label.Init(label.LabelType, Translate(text));
        Layout();
    }

    private string Translate(string text) => _localization.HasText(text) ? _localization.GetText(text) : text;
}
