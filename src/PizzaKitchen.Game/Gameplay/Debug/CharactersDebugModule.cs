/*
 * Supplies the shared choice buttons with the FriendId values: the base class builds one button
 * per entry of Choices, and a click writes the picked friend into the current cycle through
 * Select.
 */
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Gameplay.Core;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>Chooses the friend of the current cycle.</summary>
public class CharactersDebugModule : CycleChoiceDebugModule<FriendId>
{
    private static readonly FriendId[] Friends = EnumUtil.GetValues<FriendId>().ToArray();

    public override string ModuleName => "Characters";

    protected override IReadOnlyList<FriendId> Choices => Friends;

    protected override FriendId Selected(GameCycle cycle) => cycle.SelectedFriendId;

    protected override void Select(GameCycle cycle, FriendId choice) => cycle.SelectedFriendId = choice;
}
