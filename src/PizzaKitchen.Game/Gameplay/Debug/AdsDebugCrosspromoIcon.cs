/*
 * Builds the cross-promotion block from widget factories that the caller passes in as delegates,
 * so it holds no state and keeps none of the widgets; the order of the three calls is the order in
 * which they are created.
 */
using PizzaKitchen.Game.Common.Debug.Panel;

namespace PizzaKitchen.Game.Gameplay.Debug;

/// <summary>The ads module's block for the cross-promotion icons: the rules' debug mode and a button that shows the big icon.</summary>
public class AdsDebugCrosspromoIcon
{
    public delegate DebugSeparatorLabel CreateSeparatorDelegate(string title);
    public delegate DebugBaseDropDown CreateDropdownDelegate(IEnumerable<KeyValuePair<string, Action?>> values);
    public delegate DebugBaseButton CreateButtonDelegate(string label, Action click);

    public void CreateBlock(CreateSeparatorDelegate createSeparatorDelegate, CreateDropdownDelegate createDropdownDelegate,
        CreateButtonDelegate createButtonDelegate, Action showBigIconAction, Action<CrosspromoIconDebugMode> setDebugModeAction)
    {
        createSeparatorDelegate("Crosspromo Icon");
        createDropdownDelegate(GetDropdownOptions(setDebugModeAction));
        createButtonDelegate("Show BigIcon", showBigIconAction);
    }

    /// <summary>
    /// The sort is by signed number, so a member below zero would come first, where Enum.GetValues
    /// alone puts it last. Each option's action captures its own mode.
    /// </summary>
    public IEnumerable<KeyValuePair<string, Action?>> GetDropdownOptions(Action<CrosspromoIconDebugMode> setDebugModeAction) =>
        Enum.GetValues<CrosspromoIconDebugMode>().OrderBy(m => (int)m)
            .Select(m => new KeyValuePair<string, Action?>(m.ToString(), () => setDebugModeAction(m)));
}
