using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Sounds;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.MainMenu.Cards;
using PizzaKitchen.Game.Gameplay.MainMenu.Selection;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Animations;

/// <summary>The reveal of the pizza a finished cycle unlocked: the carousel goes to its card, which shows what the pizza brings.</summary>
public class UnlockPizzaSelectorAnimation(
    PizzaConfigManager pizzaConfigManager, CycleController cycleController, VoiceManager voiceManager, Vector3 formOffset)
    : BaseSelectorAnimation
{
    public const string NewPizzaVoiceKey = "v_SelectPizza.NewPizza";
    public const float MoveTime = 0.25f;
    /// <summary>The revealed card comes this much nearer while it plays, over its neighbours.</summary>
    public const float RevealDepth = 5f;

    public PizzaConfigManager PizzaConfigManager { get; } = pizzaConfigManager;

    public override void Play(BaseMenuSelector selector, Action? callback)
    {
        var pizza = cycleController.GameStateController.PizzaForUnlock;
        int k = selector is PizzaSelector pizzas ? pizzas.ContentOrder.IndexOf(pizza) : -1;
        if (k < 0 || k >= selector.Forms.Count || selector.Forms[k] is not PizzaForm)
        {
            // An unlocked pizza the page does not offer (the tree, a stale id): the plain return.
            selector.World.Log.Warning($"No pizza card for {pizza}; the reveal is skipped.");
            selector.PlaySelectorAnimation(SelectorAnimationId.Simple, callback);
            return;
        }
        selector.StartCoroutine(PlayUnlockAnimation(selector, k));
    }

    private IEnumerator PlayUnlockAnimation(BaseMenuSelector selector, int k)
    {
        selector.LockInput(true);
        selector.PageScrollFocuser.UnfocusAll(0f);
        selector.PageScroll.MoveToPos(0);
        yield return Wait.EndOfFrame;

        voiceManager.StopCurrentVoice();
        voiceManager.PlayVoice(NewPizzaVoiceKey, "", null, VoiceManager.DefaultPriority);

        var form = (PizzaForm)selector.Forms[k];
        var position = form.Transform.LocalPosition;
        form.Transform.LocalPosition = new Vector3(formOffset.X * k, position.Y, position.Z - RevealDepth);
        selector.PageScroll.MoveToPos(k, MoveTime);
        yield return Wait.Seconds(MoveTime);
        yield return Wait.EndOfFrame;

        form.GameObject.SetActive(true);
        form.PlayCompletedAnimation(selector.LockInput, () => null);
    }
}
