using System.Collections;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Gameplay.Core;
using PizzaKitchen.Game.Gameplay.Kitchen;
using PizzaKitchen.Game.Gameplay.MainMenu.Animations;
using PizzaKitchen.Game.Gameplay.MainMenu.Cards;
using PizzaKitchen.Game.Ui.Pages;

namespace PizzaKitchen.Game.Gameplay.MainMenu.Selection;

/// <summary>
/// The pizza page: every pizza of the catalogue but the tree; the chosen one says its name and 2 s
/// later the device page shows what the pizza needs (without one, the first level of the cycle
/// loads). After a finished cycle it reveals the pizza just unlocked.
/// </summary>
public class PizzaSelector : BaseMenuSelector
{
    public const string StartupAnimationPizzaShowedSaveKey = "Menu.StartupAnimationPizzaShowed";
    public const string PizzaNameVoiceKeyPrefix = "v_PizzaName.";
    public const string PizzaScreenId = "PizzaSelect";
    public const float BackButtonHideTime = 0.5f;
    public const float AfterSelectWait = 2f;

    [Inject] private PizzaConfigManager _pizzaConfigManager = null!;

    private PizzaId _pizzaName;
    private List<Enum>? _content;

    /// <summary>The page's back button (scene data).</summary>
    public AbstractButton? ButtonBack { get; set; }

    /// <summary>The menu's pages and the device page the choice leads to (scene data).</summary>
    public PageControl? PageControl { get; set; }
    public int DevicePage { get; set; } = -1;

    /// <summary>The content as the cards were built, in order.</summary>
    public List<PizzaId> ContentOrder { get; private set; } = new();

    public override IReadOnlyList<Enum> ContentList =>
        _content ??= SelectorsContentFactory.GetPizzaContent(_pizzaConfigManager).Cast<Enum>().ToList();

    protected override string ScreenId => PizzaScreenId;

    public override int LastSavedEnumId => (int)CycleController.GameStateController.FocusedPizzaId;

    protected override void FindThisAction() => CurrentActionId = GameActionId.PizzaSelection;

    /// <summary>Completes the step and turns to the device page, whose button walks on; no win dialog.</summary>
    protected override IEnumerator EndGameYield(float delayBeforeNextAction)
    {
        CompleteAction();
        if (PageControl != null && DevicePage >= 0 && DevicePage < PageControl.Pages.Count)
        {
            PageControl.OpenPage(DevicePage);
            // The device page has its way back: the back key is free again (the switch locks touches meanwhile).
            LockInput(false);
        }
        else CycleController.GotoNextAction();
        yield break;
    }

    /// <summary>The base build, then the content order kept for the reveal.</summary>
    public override void Init()
    {
        base.Init();
        ContentOrder = ContentList.Cast<PizzaId>().ToList();
    }

    protected override void InitAnimations()
    {
        base.InitAnimations();
        SelectorAnimations[SelectorAnimationId.Startup] = new StartUpSelectorAnimation();
        SelectorAnimations[SelectorAnimationId.Complete] = new UnlockPizzaSelectorAnimation(_pizzaConfigManager, CycleController, VoiceManager, FormOffest);
    }

    protected override void SelectForm(int index)
    {
        _pizzaName = (PizzaId)index;
        Choose(_pizzaName, PizzaNameVoiceKeyPrefix, SuccessSelectHandler);
    }

    protected override void RegisterFocusedForm(int formId) =>
        CycleController.GameStateController.SaveChechedPizza((PizzaId)Forms[formId].Index);

    /// <summary>A just unlocked pizza is revealed; a first opening tours the row; else back to the pizza focused last.</summary>
    protected override void CheckSelectorForAnimations()
    {
        var state = CycleController.GameStateController;
        if (!state.PizzaCompleted)
        {
            PlayStartupOrSimple(StartupAnimationPizzaShowedSaveKey);
            return;
        }
        state.PizzaCompleted = false;
        PlaySelectorAnimation(SelectorAnimationId.Complete, null);
        Prefs.SetInt(StartupAnimationPizzaShowedSaveKey, 1);
    }

    private void SuccessSelectHandler(PizzaId pizza)
    {
        CycleController.CurrentCycle.SelectedPizzaId = pizza;
        StartCoroutine(SuccessSelectHandlerYield());
    }

    private IEnumerator SuccessSelectHandlerYield()
    {
        ButtonBack?.Transform.ScaleTo(0f, BackButtonHideTime);
        foreach (var form in Forms)
            if (form is PizzaForm pizzaForm) pizzaForm.Selected = true;
        // The back key stays locked until the device page opens (or the level loads).
        return SelectThenEndYield((int)_pizzaName, AfterSelectWait, keepLocked: true);
    }
}
