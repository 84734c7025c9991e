using Newtonsoft.Json;

namespace PizzaKitchen.Game.Common.SkinComposer;

/// <summary>An item: the name of a skin of the model, "slot/costume".</summary>
public sealed class Item
{
    public const char SplitSlotNameChar = '/';

    private string[]? _keys;

    public string Name { get; init; } = "";

    [JsonIgnore] public string[] Keys => _keys ??= Name.Split(SplitSlotNameChar);
    [JsonIgnore] public string Slot => Keys[0];
    [JsonIgnore] public string Costume => Keys.Length > 1 ? Keys[1] : "";

    public override string ToString() => Name;
}
