/*
 * Checks the two buttons that act on a cooking set by clicking them in a running scene. Each test
 * builds a one-ingredient CookingRig, adds its button through AddButton, wires the button's
 * references by hand and calls SimulateClick. It then steps the host 0.05 s past the delay that
 * the set or the button declares, and reads the outcome from the set, the button and the rig's
 * counters.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Physics;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Harvesting;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Cooking;

public class CookingButtonsTests
{
    private static T AddButton<T>(CookingRig rig) where T : Component, new()
    {
        // Filled inside the template callback, so it holds the button only once
        // InstantiateTemplate has run that callback.
        T? button = null;
        rig.Run.SceneContainer.InstantiateTemplate(new Template(typeof(T).Name, root =>
        {
            root.AddComponent<BoxCollider>();
            root.AddChild("Picture").AddComponent<SpriteRenderer>();
            button = root.AddComponent<T>();
        }));
        return button!;
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void The_shake_button_brings_the_next_pass_forward_only_when_the_bowl_allows(bool withBowl, bool bowlShakes, bool forward)
    {
        using var rig = new CookingRig(ingridients: 1);
        var button = AddButton<ButtonShakeIngridients>(rig);
        button.CookingSet = rig.Set;
        button.HarvestBowl = withBowl ? rig.Run.Add<HarvestBowl>() : null;
        if (button.HarvestBowl != null) button.HarvestBowl.IsActiveBowlShake = bowlShakes;
        // The flag must be up before the click: the assertion takes a lowered flag for a started
        // pass, so one that had not risen yet would look the same.
        rig.Run.RunUntil(() => rig.Set.IsActiveShakeIngridients, seconds: 2f);

        button.SimulateClick();
        rig.Host.StepSeconds(CookingSet.ShakeButtonDelay + 0.05f);

        // A pass under way clears the flag until it is over.
        Assert.Equal(forward, !rig.Set.IsActiveShakeIngridients);
    }

    [Fact]
    public void The_ingredient_button_locks_fades_away_and_starts_the_chain()
    {
        using var rig = new CookingRig(ingridients: 1);
        var button = AddButton<ButtonCookingIngridient>(rig);
        button.CookingIngridient = rig.Items[0];
        button.Sprites.Add(button.GetComponentInChildren<SpriteRenderer>()!);

        button.SimulateClick();
        rig.Host.StepSeconds(ButtonCookingIngridient.HiddenTime + 0.05f);

        Assert.False(button.Collider!.Enabled);
        Assert.Equal(0f, button.Sprites[0].Color.A, 1e-3f);
        Assert.Equal(1, rig.Steps(0)[0].Starts);
        Assert.Equal(1, rig.Starts);
    }
}
