/*
 * Tests the language buttons in a running UI, with one button for "ru" and one for "en", so that
 * each change shows on both. Start builds the pair and returns their sprites and state objects,
 * and the tests then compare colour, the object for the active state and the object for the
 * inactive state. Changes come in by a tap, by a simulated click or straight from the text
 * service, and the saved manual flag tells a choice made by hand from the others.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.Tests.Ui;

namespace PizzaKitchen.Game.Tests.Localization;

public class LocalizationChangerButtonTests
{
    /// <summary>
    /// On is the child shown while the button's language is the current one, Off the child shown
    /// while it is not.
    /// </summary>
    private sealed record Buttons(UiRun Run, ILocalizationController L10n, (LocalizationChangerButton Button, SpriteRenderer Sprite, GameObject On, GameObject Off) Ru,
        (LocalizationChangerButton Button, SpriteRenderer Sprite, GameObject On, GameObject Off) En);

    private static Buttons Start()
    {
        var run = new UiRun();
        (LocalizationChangerButton, SpriteRenderer, GameObject, GameObject) Add(string code, Vector3 at)
        {
            // Filled inside the build callback and read right after Add returns, so the callback
            // has to run during that call.
            SpriteRenderer sprite = null!;
            GameObject on = null!, off = null!;
            var button = run.Add<LocalizationChangerButton>(at, go =>
            {
                sprite = go.AddComponent<SpriteRenderer>();
                go.AddComponent<RendererUniversalSprite>().SpriteRenderer = sprite;
                on = go.AddChild("Tick");
                off = go.AddChild("Dim");
            });
            button.LocalizationCode = code;
            // The button changes colour through this wrapper, while the tests read the colour from
            // the SpriteRenderer it wraps.
            button.StateSprite = button.GetComponent<RendererUniversalSprite>();
            button.ActiveStateObjects.Add(on);
            button.InativeStateObjects.Add(off);
            // The scene data is set after the build here, so the first refresh is asked again.
            button.OnLocalizationChanged(run.Run.Resolve<ILocalizationController>().CurrentLanguageCode);
            return (button, sprite, on, off);
        }
        // The "en" button stands two units to the left, away from the spot where the "ru" button
        // is.
        return new Buttons(run, run.Run.Resolve<ILocalizationController>(), Add("ru", UiRun.Spot), Add("en", UiRun.Spot + new Vector3(-2f, 0f, 0f)));
    }

    /// <summary>
    /// Gives 0 when the flag was never saved, so 0 means no choice by hand so far.
    /// </summary>
    private static int Manual(UiRun run) =>
        run.Run.Resolve<PizzaKitchen.Engine.Storage.PreferencesStore>().GetInt(LocalizationConsts.SavedLanguageIsManualPrefs, 0);

    [Fact]
    public void A_tap_clicks_and_sets_the_buttons_language_by_hand_and_both_buttons_show_it()
    {
        var b = Start();
        using var _ = b.Run;
        Assert.Equal("en", b.L10n.CurrentLanguageCode);
        // The tuples read colour, On, Off. The game starts in "en", so "ru" has the inactive
        // colour with only its Off child showing, and "en" the opposite.
        Assert.Equal((LocalizationChangerButton.DefaultInactiveColor, false, true), (b.Ru.Sprite.Color, b.Ru.On.ActiveSelf, b.Ru.Off.ActiveSelf));
        Assert.Equal((LocalizationChangerButton.DefaultActiveColor, true, false), (b.En.Sprite.Color, b.En.On.ActiveSelf, b.En.Off.ActiveSelf));

        b.Run.Host.Tap(b.Run.On);
        Assert.Equal("ru", b.L10n.CurrentLanguageCode);
        Assert.Equal(AbstractButton.ClickSound, b.Run.Events);
        // A tap counts as a manual choice, unlike a plain LocalizationChange call.
        Assert.Equal(1, Manual(b.Run));
        Assert.Equal((LocalizationChangerButton.DefaultActiveColor, true, false), (b.Ru.Sprite.Color, b.Ru.On.ActiveSelf, b.Ru.Off.ActiveSelf));
        Assert.Equal((LocalizationChangerButton.DefaultInactiveColor, false, true), (b.En.Sprite.Color, b.En.On.ActiveSelf, b.En.Off.ActiveSelf));
    }

    [Fact]
    public void The_button_of_the_language_shown_changes_nothing_and_leaves_the_manual_flag()
    {
        var b = Start();
        using var _ = b.Run;
        var heard = 0;
        // Subscribed after the start, so only events caused by the click are counted.
        b.L10n.OnLocalizationChange += _ => heard++;
        b.En.Button.SimulateClick();
        Assert.Equal((0, 0, "en"), (heard, Manual(b.Run), b.L10n.CurrentLanguageCode));
    }

    [Fact]
    public void A_disabled_button_ignores_changes_and_shows_the_current_state_when_enabled()
    {
        var b = Start();
        using var _ = b.Run;
        b.Ru.Button.GameObject.SetActive(false);
        // The service changes while the button is disabled. Its sprite keeps the old colour, which
        // shows that it did not react, and enabling it brings the colour up to date.
        b.L10n.LocalizationChange("ru");
        Assert.Equal(LocalizationChangerButton.DefaultInactiveColor, b.Ru.Sprite.Color);
        b.Ru.Button.GameObject.SetActive(true);
        Assert.Equal(LocalizationChangerButton.DefaultActiveColor, b.Ru.Sprite.Color);
    }
}
