using System.Globalization;
using Newtonsoft.Json;

namespace PizzaKitchen.Game.Gameplay.Core;

/// <summary>The friends offered in one cycle; a record of the family that nothing makes or reads yet.</summary>
public sealed class CycleFriendPresetData
{
    [JsonIgnore] public string Name = "";
    public int CycleIndex;
    public List<FriendId> FriendIds = new();

    public void Validate() => Name = CycleIndex.ToString(CultureInfo.InvariantCulture);
}
