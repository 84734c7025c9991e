using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Vorn.Data;

namespace PizzaKitchen.Game.Vorn.Mediation;

public static class MediationUtils
{
    /// <summary>Above this width in density-independent pixels a Yandex banner takes its secondary zone.</summary>
    public const float WideBannerWidth = 728f;
    private const float BaseDpi = 160f;

    /// <summary>The zone id of an entry: the secondary one for a Yandex banner on a wide screen, else the default one.</summary>
    public static string GetZoneId(MediationZoneData entry, AdType adType, float screenWidth = 0f, float dpi = BaseDpi)
    {
        if (entry.Network == MediationNetwork.Yandex && adType == AdType.Banner && !string.IsNullOrEmpty(entry.SecondaryZoneId))
            return screenWidth / (dpi / BaseDpi) > WideBannerWidth ? entry.SecondaryZoneId! : entry.DefaultZoneId ?? "";
        return entry.DefaultZoneId ?? "";
    }
}
