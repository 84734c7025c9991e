using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Common.Authors;

/// <summary>A group of the credits ("Pizza Kitchen team", "With thanks to").</summary>
public sealed class CategoryData
{
    public string CategoryId { get; set; } = "";
    public string CategoryName { get; set; } = "";
    public List<PostData> Posts { get; set; } = new();
}

/// <summary>One role in the credits and the people or works under it.</summary>
public sealed class PostData
{
    public string PostId { get; set; } = "";
    public string PostName { get; set; } = "";
    public List<string> Members { get; set; } = new();
}

/// <summary>The loader of the credits "Configs/AutorsList.json", cached once it holds anything.</summary>
public class AuthorsListHolder
{
    public const string AutorsFilePath = "Configs/AutorsList.json";
    [Inject] private FileManager _files = null!;
    private List<CategoryData> _cachedList = new();

    public List<CategoryData> GetAuthorsList()
    {
        if (_cachedList.Count == 0) _cachedList = Load(_files);
        return _cachedList;
    }

    /// <summary>The list in the resource; empty when it is missing or empty. Absent lists inside read as empty.</summary>
    public static List<CategoryData> Load(FileManager files)
    {
        var list = files.LoadFromResources<List<CategoryData?>>(AutorsFilePath) ?? new List<CategoryData?>();
        var categories = list.OfType<CategoryData>().ToList();
        foreach (var category in categories)
        {
            category.Posts ??= new List<PostData>();
            category.Posts.RemoveAll(p => p == null);
            foreach (var post in category.Posts) post.Members ??= new List<string>();
        }
        return categories;
    }
}
