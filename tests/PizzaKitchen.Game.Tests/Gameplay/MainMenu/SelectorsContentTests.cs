/*
 * Checks what the menu's two selection pages offer and in which order, and how a free choice is
 * let through. The friend order depends only on the monetization mode, so a stub supplies it; the
 * pizza list and the access manager come from a started game.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;
using PizzaKitchen.Game.Vorn;

namespace PizzaKitchen.Game.Tests.Gameplay.MainMenu;

public class SelectorsContentTests
{
    /// <summary>
    /// A stub whose only input is the given mode: the forced mode stays Unknown and setting one
    /// does nothing, so it cannot change the order.
    /// </summary>
    private sealed class FixedMode(MonetizationType type) : IMonetizationController
    {
#pragma warning disable CS0067 // the menu never waits for a new mode
        public event Action OnMonetizationTypeUpdated = delegate { };
#pragma warning restore CS0067
        public MonetizationType MonetizationType => type;
        public MonetizationType ForceMonetizationType => MonetizationType.Unknown;
        public void SetForcedType(MonetizationType forced) { }
    }

    /// <summary>
    /// Unknown and SubPriority share one order, while AdsPriority has its own; Wolfes leads in
    /// each.
    /// </summary>
    [Theory]
    [InlineData(MonetizationType.AdsPriority, new[] { FriendId.Wolfes, FriendId.Panda, FriendId.Penguin, FriendId.SheGrolm, FriendId.ZurlaEskimo, FriendId.HimalayanGrolm, FriendId.Tiger, FriendId.SantaClaus, FriendId.LittleMermaid })]
    [InlineData(MonetizationType.Unknown, new[] { FriendId.Wolfes, FriendId.Penguin, FriendId.HimalayanGrolm, FriendId.Tiger, FriendId.LittleMermaid, FriendId.Panda, FriendId.SantaClaus, FriendId.SheGrolm, FriendId.ZurlaEskimo })]
    [InlineData(MonetizationType.SubPriority, new[] { FriendId.Wolfes, FriendId.Penguin, FriendId.HimalayanGrolm, FriendId.Tiger, FriendId.LittleMermaid, FriendId.Panda, FriendId.SantaClaus, FriendId.SheGrolm, FriendId.ZurlaEskimo })]
    public void The_friend_page_holds_all_nine_friends_in_the_order_of_the_mode(MonetizationType mode, FriendId[] expected) =>
        Assert.Equal(expected, SelectorsContentFactory.GetFriendContent(new FixedMode(mode)));

    [Fact]
    public void The_pizza_page_holds_the_catalogue_in_its_order_without_the_tree()
    {
        using var game = new GameRig();
        var catalogue = game.Resolve<PizzaConfigManager>();
        var content = SelectorsContentFactory.GetPizzaContent(catalogue);
        // The expected list is built from the catalogue itself, so reordering the catalogue
        // passes, while the count of 16 catches a pizza added or lost.
        Assert.Equal(catalogue.Pizzas.Select(p => p.PizzaId).Where(id => id != PizzaId.ChristmasTree), content);
        Assert.Equal(16, content.Count);
    }

    [Fact]
    public void A_free_choice_plays_at_once_with_its_value()
    {
        using var game = new GameRig();
        var access = game.Resolve<AccessBehaviourManager>();
        var played = new List<PizzaId>();
        // No tick runs before the check, so the callback has to fire inside TryToPlay. The second
        // call's refusal callback throws, which proves that it is not used.
        access.TryToPlay(PizzaId.Diablo, AccessTypeId.Free, played.Add, null);
        access.TryToPlay(PizzaId.Fishy, AccessTypeId.Free, played.Add, _ => throw new InvalidOperationException());
        Assert.Equal([PizzaId.Diablo, PizzaId.Fishy], played);
    }
}
