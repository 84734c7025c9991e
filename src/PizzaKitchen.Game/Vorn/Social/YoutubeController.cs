using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Network;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Vorn.Social;

/// <summary>Opens the studio's video channel for the app, behind the gate and the internet check.</summary>
public class YoutubeController
{
    [Inject] private IInternetConnection _internetConnection = null!;
    [Inject] private ILocalizationController _localizationController = null!;
    [Inject] private VornDataHolder _vornDataHolder = null!;
    [Inject] private IParentalControl _parentalControl = null!;
    [Inject] private ExternalLinks _externalLinks = null!;

    public void TransitionToChannel() => _parentalControl.ControlTransition(() => _internetConnection.CheckConnection(() =>
    {
        var url = GetChannelUrl();
        if (!string.IsNullOrEmpty(url)) _externalLinks.Open(url);
    }, null, LostInternetMessage.transition), ParentalControlSettings.AppParentalControlShowMode);

    /// <summary>The channel of the current raw language's entry, else the common one; empty without app info.</summary>
    public string GetChannelUrl()
    {
        var info = _vornDataHolder.AppInfoData;
        var entry = info?.AppLocalizationData?.List?.FirstOrDefault(e => e?.LanguageCode == _localizationController.CurrentRawLanguageCode);
        return !string.IsNullOrEmpty(entry?.YouTubeUrl) ? entry.YouTubeUrl : info?.CommonInfo?.YouTubeUrl ?? "";
    }
}
