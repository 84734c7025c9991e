/*
 * Covers when the player's consent must be asked, depending on locale and age, and how an answer
 * is kept. Each test compares two flags: whether consent is already settled, and what it is. The
 * real asking class is built by hand here, since the container binds the interface to one that
 * never asks.
 */
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Common.Architecture;

namespace PizzaKitchen.Game.Tests.Advertisment;

public class ConsentTests
{
    /// <summary>
    /// The locale service is replaced before the object is created, so the new instance already
    /// meets the test's locale.
    /// </summary>
    private static AskForConsent Make(AdsGame game, string locale)
    {
        game.World.Locale = new FixedLocaleService(locale);
        return game.App.Container.Instantiate<AskForConsent>();
    }

    [Theory]
    [InlineData("de-DE", null, false, false)]
    [InlineData("en_de", null, false, false)]
    [InlineData("de-DE", 15, true, false)]
    [InlineData("de-DE", 16, false, false)]
    [InlineData("el-GR", 30, false, false)]
    [InlineData("ja-JP", null, true, true)]
    [InlineData("de", null, true, true)]
    [InlineData("", null, true, true)]
    [InlineData("ja-JP", 10, true, false)]
    public void Consent_is_asked_by_region_and_age(string locale, int? age, bool exists, bool result)
    {
        using var game = new AdsGame();
        // A null age leaves COPPA without one. For de-DE, 15 settles consent as refused without
        // asking, while 16 leaves it open, just as an unknown age does.
        if (age is { } a) game.Resolve<COPPA>().SetAge(a);
        var consent = Make(game, locale);

        Assert.Equal((exists, result), (consent.ConsentExists, consent.ConsentResult));
    }

    [Fact]
    public void An_answer_is_stored_announced_and_cleared()
    {
        using var game = new AdsGame();
        var consent = Make(game, "fr-FR");
        var answers = new List<bool>();
        consent.OnConsentAnswer += answers.Add;

        consent.SetConsentResult(true);
        Assert.Equal((true, true), (consent.ConsentExists, consent.ConsentResult));
        Assert.Equal([true], answers);

        consent.ClearValues();
        Assert.Equal((false, false), (consent.ConsentExists, consent.ConsentResult));
    }

    [Fact]
    public void The_bound_store_never_asks()
    {
        using var game = new AdsGame();
        var consent = game.Resolve<IAskForConsent>();
        consent.SetConsentResult(true);
        Assert.IsType<WithOutConsent>(consent);
        Assert.Equal((true, false), (consent.ConsentExists, consent.ConsentResult));
    }
}
