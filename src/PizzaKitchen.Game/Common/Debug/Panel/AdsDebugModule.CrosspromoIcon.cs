namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The ads debug module's switch that the cross-promotion icons read at every test.</summary>
public partial class AdsDebugModule
{
    public static CrosspromoIconDebugMode CurrentCrosspromoIconDebugMode { get; set; }
}
