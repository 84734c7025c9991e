/*
 * Makes a Hawaiian dough by hand, step by step, and then lets the player helper stir it to the win
 * dialog. Each ingredient is dragged to the bowl, the swipe it asks for is answered, and the test
 * waits until it leaves the collection before touching the next. Progress is read from the alpha
 * of the bowl's layers, and the tool set shows which tool is out and whether the kitchen is dimmed
 * and locked.
 */
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.Kitchen.Cooking;
using PizzaKitchen.Game.Gameplay.Kitchen.Dough;
using PizzaKitchen.Game.Ui.Buttons;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Gameplay.Kitchen.Dough;

public class DoughStepsStoryTests
{
    [Fact]
    public void Hawaiians_dough_is_made_by_breaking_two_eggs_cutting_the_salt_open_and_pouring_everything_then_stirring_to_the_win()
    {
        using var rig = new DoughRig(PizzaId.Hawaiian);
        var player = rig.Player;
        // The cast gives access to the knife and scissors, which belong to the dough's own tool
        // set.
        var tools = (DoughToolSet)rig.Collection.Toolset;
        var dim = tools.UiBlackScreen;
        var holder = rig.Collection.Toolset.IngridientLayers!;
        float Shown(IngridientId id) => holder.Layers.Where(l => l.IngridientId == id).Max(l => l.Sprites[0].Color.A);
        // Eggs have a layer each, so counting the layers above half alpha gives the number broken
        // so far.
        int EggsShown() => holder.Layers.Count(l => l.IngridientId == IngridientId.Eggs && l.Sprites[0].Color.A > 0.5f);

        // The eggs: each stands over the bowl in the dimmed kitchen until swiped; the knife taps it first.
        var eggs = rig.Ingridient(IngridientId.Eggs);
        rig.Host.Drag(eggs.GameObject, player.Bowl);
        // One drag brings both eggs, and each then asks for a swipe of its own.
        for (int egg = 1; egg <= 2; egg++)
        {
            ButtonSwype? asked = null;
            // The condition stores the area it finds, so the very one that ended the wait is
            // swiped next.
            rig.Host.RunUntil(() => (asked = player.AskedSwype()) != null, 3f, $"egg {egg} waiting for its swipe");
            Assert.NotNull(asked!.Transform.Parent!.GameObject.GetComponent<EggIngridient>());
            Assert.True(dim.Color.A > 0.45f, "the kitchen is dimmed around the egg");
            Assert.True(tools.InputLocker.ActiveSelf, "the rest of the table is locked");
            player.SwipeAlong(asked);
            rig.Host.StepSeconds(0.3f);
            Assert.True(tools.Knife.GameObject.ActiveSelf, "the knife taps the egg");
            rig.Host.RunUntil(() => EggsShown() == egg, 3f, $"egg {egg} in the bowl");
        }
        rig.Host.RunUntil(() => !rig.Collection.Ingridients.Contains(eggs), 3f, "the eggs done");
        // Gives the dimming time to fade out after the last egg; the check then expects alpha 0.
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(0f, dim.Color.A, 0.01f);

        // The salt: cut open by the scissors along its line, then poured.
        var salt = rig.Ingridient(IngridientId.Salt);
        rig.Host.Drag(salt.GameObject, player.Bowl);
        ButtonSwype? cut = null;
        rig.Host.RunUntil(() => (cut = player.AskedSwype()) != null, 3f, "the salt's cut line");
        var pack = cut!.Transform.Parent!.GameObject.GetComponent<SandPackIngridient>()!;
        Assert.True(tools.Scissors.GameObject.ActiveSelf, "the scissors wait at the line");
        player.SwipeAlong(cut);
        // Any alpha above 0 marks the start of the pour, and by then the pack's blend must already
        // be at 1, so the cut is finished before salt falls.
        rig.Host.RunUntil(() => Shown(IngridientId.Salt) > 0f, 3f, "the salt pouring");
        Assert.Equal(1f, pack.Animator.GetFloat(SandPackIngridient.AnimatorBlendParamName));
        rig.Host.RunUntil(() => !rig.Collection.Ingridients.Contains(salt), 5f, "the salt done");
        Assert.Equal(1f, Shown(IngridientId.Salt));

        // Flour and water pour by themselves.
        foreach (var id in new[] { IngridientId.Flour, IngridientId.Water })
        {
            var ingridient = rig.Ingridient(id);
            rig.Host.Drag(ingridient.GameObject, player.Bowl);
            rig.Host.RunUntil(() => !rig.Collection.Ingridients.Contains(ingridient), 5f, $"{id} poured");
            // These two finish without a swipe being asked for, so none may be left waiting.
            Assert.Null(player.AskedSwype());
            Assert.True(Shown(id) > 0.5f, $"{id} in the bowl");
        }
        // Eggs, salt, flour and water are therefore the whole list for this pizza.
        Assert.True(rig.Collection.IsCompleted);

        player.StirToEnd();
        rig.Host.RunUntil(() => player.Level.StagesEnded, 12f, "the tip-out ended");
        var dialogs = rig.Run.Resolve<DialogManager>();
        // The delay runs from the end of the stages, and the extra second is only slack for the
        // wait.
        rig.Host.RunUntil(() => dialogs.IsDialogActive, DoughCooking.EndGameDelay + 1f, "the win dialog");
        Assert.Equal(GameActionStateId.Completed, rig.Cycle.CurrentCycle.GetState(GameActionId.DoughCooking));
    }
}
