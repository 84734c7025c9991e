namespace PizzaKitchen.Game.Advertisment;

/// <summary>Click actions of dummy ads; nothing calls them, and they stay inert while the dummies are off.</summary>
public class DummyAdsActions
{
    public void BannerClick() => ThrowWhenEnabled();

    public void InterstitialClick() => ThrowWhenEnabled();

    private static void ThrowWhenEnabled()
    {
#pragma warning disable CS0162 // The switch is a constant that is off in every build.
        if (Consts.IsDummyEnabled) throw new NotImplementedException();
#pragma warning restore CS0162
    }
}
