/*
 * Checks how the connection service decides whether the device is online, which callback it runs
 * and when it shows the lost-internet dialog. Compose wires the service in a container with a
 * temporary preferences store, a fake network and a dialog service that records instead of
 * showing. Callbacks and dialogs write to one event list, which is how a test sees their order. A
 * test that needs a certain network state or developer setting puts it in place before composing.
 */
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Architecture;
using PizzaKitchen.Game.Common.Utils.Internet;
using PizzaKitchen.Game.Tests.Common.Utils.Prefs;
using PizzaKitchen.Game.Tests.Localization;
using PizzaKitchen.Game.Ui.Dialogs;

namespace PizzaKitchen.Game.Tests.Common.Utils.Internet;

public sealed class InternetConnectionTests : IDisposable
{
    private sealed class FakeNetwork : INetworkReachability
    {
        public bool IsNetworkAvailable { get; set; } = true;
    }

    /// <summary>
    /// Writes to the same list as the test callbacks, so that list holds the order across both,
    /// while Shown keeps the dialogs themselves for a look at their texts and buttons.
    /// </summary>
    private sealed class RecordingDialogs(List<string> events) : ISystemDialogService
    {
        public List<MobileSystemDialog> Shown { get; } = new();

        public void Show(MobileSystemDialog dialog)
        {
            events.Add("dialog");
            Shown.Add(dialog);
        }
    }

    private readonly PrefsFixture _f = new();
    private readonly FakeNetwork _network = new();
    private readonly List<string> _events = new();
    private readonly RecordingDialogs _dialogs;

    public InternetConnectionTests() => _dialogs = new RecordingDialogs(_events);

    /// <summary>
    /// xUnit calls this after each test; the fixture then closes its store and deletes the
    /// temporary folder.
    /// </summary>
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With fakeNetwork false nothing is bound for INetworkReachability, so the connection has to
    /// be built without one being supplied by the container.
    /// </summary>
    private IInternetConnection Compose(bool fakeNetwork = true)
    {
        var container = new DiContainer(_f.World);
        container.Bind<PreferencesStore>().FromInstance(_f.Store);
        container.Bind<ILocalizationController>().FromInstance(new FakeLocalization("en"));
        container.Bind<ISystemDialogService>().FromInstance(_dialogs);
        if (fakeNetwork) container.Bind<INetworkReachability>().FromInstance(_network);
        container.Bind<IInternetConnection>().To<InternetConnection>().AsSingle().NonLazy();
        container.Start();
        return container.Resolve<IInternetConnection>();
    }

    /// <summary>
    /// Zero leaves the network's answer in force, and the nonzero values tried, -1 included, turn
    /// it to offline. The setting works one way only: with the network down, neither 0 nor 1 gives
    /// online.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, -1, false)]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, false)]
    public void The_developer_setting_forces_the_device_offline(bool network, int setting, bool expected)
    {
        _network.IsNetworkAvailable = network;
        _f.Store.SetInt(InternetConnection.EditorInternetExistsCheckerPrefs, setting);
        Assert.Equal(expected, Compose().IsInternetExists);
    }

    /// <summary>
    /// The real network state differs between machines, but setting 1 makes the answer false either
    /// way, so the test doesn't depend on where it runs.
    /// </summary>
    [Fact]
    public void The_developer_setting_works_over_the_real_network_state()
    {
        _f.Store.SetInt(InternetConnection.EditorInternetExistsCheckerPrefs, 1);
        Assert.False(Compose(fakeNetwork: false).IsInternetExists);
    }

    /// <summary>
    /// The message matters only when offline. Both none and the undefined value 7 run the fail
    /// callback without a dialog, so an unknown value must not throw.
    /// </summary>
    [Theory]
    [InlineData(true, LostInternetMessage.transition, "success", null)]
    [InlineData(true, LostInternetMessage.none, "success", null)]
    [InlineData(false, LostInternetMessage.none, "fail", null)]
    [InlineData(false, LostInternetMessage.transition, "fail", "InternetLost.Transition")]
    [InlineData(false, LostInternetMessage.watchAds, "fail", "InternetLost.Transition.WatchAds")]
    [InlineData(false, (LostInternetMessage)7, "fail", null)]
    public void Check_runs_one_callback_once_and_offline_shows_the_message_after_it(
        bool online, LostInternetMessage message, string callback, string? body)
    {
        _network.IsNetworkAvailable = online;
        var connection = Compose();

        connection.CheckConnection(() => _events.Add("success"), () => _events.Add("fail"), message);

        // Comparing the whole list checks choice, count and order at once: offline with transition
        // must give exactly "fail", then "dialog". A callback run twice or a dialog shown first
        // would break it.
        Assert.Equal(body == null ? [callback] : [callback, "dialog"], _events);
        if (body == null) return;
        var dialog = Assert.Single(_dialogs.Shown);
        Assert.Equal("Common.Allert.Attention", dialog.TitleText); // the text service gives keys back for now
        Assert.Equal(body, dialog.BodyText);
    }

    [Fact]
    public void Offline_without_callbacks_still_shows_the_message()
    {
        _network.IsNetworkAvailable = false;
        Compose().CheckConnection(null, null, LostInternetMessage.transition);
        Assert.Single(_dialogs.Shown);
    }

    /// <summary>
    /// Each way of closing runs the close callback by itself and neither cancels the other, so
    /// using both here counts to 2. A callback passed in has to bear a second call.
    /// </summary>
    [Fact]
    public void Both_the_button_and_dismissing_the_dialog_close_it()
    {
        int closed = 0;
        Compose().ShowLostInternetMessage(LostInternetMessage.transition, () => closed++);
        var dialog = Assert.Single(_dialogs.Shown);

        var button = Assert.Single(dialog.Buttons);
        Assert.Equal("OK", button.ButtonLabel);
        button.Action();
        dialog.OnDissmiss!();

        Assert.Equal(2, closed);
    }
}
