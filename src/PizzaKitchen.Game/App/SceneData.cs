using PizzaKitchen.Engine;

namespace PizzaKitchen.Game.App;

/// <summary>Turns off the object meant for the other phone platform; this is the Android build.</summary>
public sealed class DisableObject : Component
{
    internal GameObject? Android;
    internal GameObject? Ios;

    protected override void Awake() => Ios?.SetActive(false);
}

/// <summary>An id with a description, for scene data.</summary>
public sealed class DataBind(int id, string description)
{
    public int Id { get; } = id;
    public string Description { get; } = description;
}

/// <summary>Names the file a field is bound to.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BindFileAttribute(string fileName) : Attribute
{
    public string FileName { get; } = fileName;
}
