using PizzaKitchen.Game.Advertisment;
using PizzaKitchen.Game.Logo;

namespace PizzaKitchen.Game.Tests.Advertisment;

public class ConsentTests
{
    private sealed class Region(string code) : IDeviceRegion
    {
        public string RegionCode => code;
    }

    [Theory]
    [InlineData("DE", null, false, false)]
    [InlineData("de", null, false, false)]
    [InlineData("DE", 15, true, false)]
    [InlineData("DE", 16, false, false)]
    [InlineData("GR", 30, false, false)]
    [InlineData("JP", null, true, true)]
    [InlineData("", null, true, true)]
    [InlineData("JP", 10, true, false)]
    public void Consent_is_asked_by_region_and_age(string region, int? age, bool exists, bool result)
    {
        using var game = new AdsGame();
        if (age is { } a) game.Resolve<COPPA>().SetAge(a);
        var scope = game.App.Container.CreateChild();
        scope.Bind<IDeviceRegion>().FromInstance(new Region(region));
        var consent = scope.Instantiate<AskForConsent>();

        Assert.Equal((exists, result), (consent.ConsentExists, consent.ConsentResult));
    }

    [Fact]
    public void An_answer_is_stored_announced_and_cleared()
    {
        using var game = new AdsGame();
        var scope = game.App.Container.CreateChild();
        scope.Bind<IDeviceRegion>().FromInstance(new Region("FR"));
        var consent = scope.Instantiate<AskForConsent>();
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
