using PizzaKitchen.Game.Common.Ids;

namespace PizzaKitchen.Game.Advertisment;

public static class AdvertismentSettings
{
    /// <summary>Popups that pause the banner while they are on top; none in this game.</summary>
    public static readonly IReadOnlyList<PopupId> BannerAutoHidePopupsList = [];
}
