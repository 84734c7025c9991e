/*
 * Passes the rewarded video's arguments by position; the view casts index 2 to the sprite and 3 to
 * the description.
 */
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Vorn.Mediation;

namespace PizzaKitchen.Game.Vorn.Crosspromo.Views;

public class CrosspromoRewardGroupView : AbstractFullscreenAdGroupView<CrosspromoRewardedVideoView>
{
    public void Show(MediationNetwork network, string videoPath, Sprite sprite, string description) =>
        View.Show([network, videoPath, sprite, description]);
}
