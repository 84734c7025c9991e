/*
 * Turns picks in three dropdowns into state that the ads module reads back. CreateDropdowns makes
 * them through the caller's delegate, and an option's action stores the choice before it raises
 * OnPickValue. The event carries no data, so a listener reads CurrentView and then the ad type or
 * network that goes with it. The dropdown that does not match the view is hidden, but its stored
 * choice stays and counts again when the view is switched back.
 */
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Debug.Panel;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>The ads module's choice of what the ads panel lists: by ad type or by network.</summary>
public class AdsDebugDropdowns
{
    public delegate DebugBaseDropDown CrateDropdownDelegate(IEnumerable<KeyValuePair<string, Action?>> values);

    private DebugBaseDropDown _viewDropdown = null!, _adTypeDropdown = null!, _networkDropdown = null!;

    public event Action OnPickValue = delegate { };

    public AdsDebugModule.View CurrentView { get; private set; } = AdsDebugModule.View.AdTypes;
    public AdType CurrentAdType { get; private set; } = AdType.Banner;
    public MediationNetwork CurrentNetwork { get; private set; } = MediationNetwork.CrosspromoFeatured;

    public DebugBaseDropDown ViewDropdown => _viewDropdown;
    public DebugBaseDropDown AdTypeDropdown => _adTypeDropdown;
    public DebugBaseDropDown NetworkDropdown => _networkDropdown;

    public void CreateDropdowns(IReadOnlyList<AdType> supportedAdTypes, IReadOnlyList<MediationNetwork> supportedNetworks, CrateDropdownDelegate crateDropdownDelegate)
    {
        _viewDropdown = crateDropdownDelegate(Enum.GetNames<AdsDebugModule.View>().Select(n => new KeyValuePair<string, Action?>(n, PickViewDropdown)));
        _adTypeDropdown = crateDropdownDelegate(supportedAdTypes.Select(t => new KeyValuePair<string, Action?>(t.ToString(), () =>
        {
            CurrentAdType = t;
            OnPickValue();
        })));
        _networkDropdown = crateDropdownDelegate(supportedNetworks.Select(n => new KeyValuePair<string, Action?>(n.ToString(), () =>
        {
            CurrentNetwork = n;
            OnPickValue();
        })));
        // Has to come last, as it reads the view dropdown and sets the visibility of the other
        // two. It also raises OnPickValue once during creation.
        PickViewDropdown();
    }

    public void PickViewDropdown()
    {
        // The options come from Enum.GetNames, which orders by value, so index 0 is AdTypes and
        // index 1 is Networks. A gap in the values of View would break this cast.
        CurrentView = (AdsDebugModule.View)_viewDropdown.Value;
        _adTypeDropdown.Visible = CurrentView == AdsDebugModule.View.AdTypes;
        _networkDropdown.Visible = CurrentView == AdsDebugModule.View.Networks;
        OnPickValue();
    }

    public void PickAdTypeDropdown() => OnPickValue();

    public void PickNetworkDropdown() => OnPickValue();
}
