namespace PizzaKitchen.Game.App;

/// <summary>Names the file a field is bound to.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BindFileAttribute(string fileName) : Attribute
{
    public string FileName { get; } = fileName;
}
