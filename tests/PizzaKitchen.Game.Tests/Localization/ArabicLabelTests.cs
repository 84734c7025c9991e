/*
 * Checks the components that shape Arabic text in labels, turn them right to left and adjust their
 * alignment. Each test builds labels in the fixture's world, creates a component on an inactive
 * object, fills in its list and then activates it, since activation triggers the shaping.
 * Components are injected from a container whose debug service passes its raw messages to a list,
 * so logging can be asserted too. Expected text comes from calling FixArabicString directly.
 */
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Utils.Extensions;
using PizzaKitchen.Game.Localization;
using PizzaKitchen.Game.Tests.Common.Utils.Prefs;

namespace PizzaKitchen.Game.Tests.Localization;

public sealed class ArabicLabelTests : IDisposable
{
    private const string Bayt = "بيت";
    private readonly PrefsFixture _f = new();
    private readonly List<LogMessage> _lines = new();
    private readonly DiContainer _container;

    /// <summary>
    /// The service is bound as a single instance, so the one subscribed to here is the one later
    /// injected into components; otherwise _lines would miss their messages.
    /// </summary>
    public ArabicLabelTests()
    {
        _container = new DiContainer(_f.World);
        _container.Bind<Engine.Storage.PreferencesStore>().FromInstance(_f.Store);
        _container.Bind<IDebugService>().To<DebugService>().AsSingle();
        _container.Resolve<IDebugService>().OnRawLog += _lines.Add;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the fixture is released after
    /// each one.
    /// </summary>
    public void Dispose() => _f.Dispose();

    private TextLabel Label(string text, HorizontalAlignment alignment)
    {
        var label = _f.World.CreateObject("Label").AddComponent<TextLabel>();
        label.Text = text;
        label.HorizontalAlignment = alignment;
        return label;
    }

    /// <summary>An inactive object carrying the component, injected, for the test to fill and enable.</summary>
    private T Inactive<T>() where T : Component, new()
    {
        var go = _f.World.CreateObject(typeof(T).Name);
        // Must come before AddComponent: on an active object the component could be enabled before
        // it has its injected services and its labels.
        go.SetActive(false);
        var component = go.AddComponent<T>();
        _container.Inject(component);
        return component;
    }

    /// <summary>
    /// One label is aligned left and one centred, because only the left one should change sides.
    /// </summary>
    [Fact]
    public void The_fixer_shapes_its_labels_once_however_often_it_is_enabled()
    {
        var left = Label(Bayt, HorizontalAlignment.Left);
        var centre = Label("<b>" + Bayt, HorizontalAlignment.Center);
        var fixer = Inactive<ArabicFixerLabel>();
        fixer.Labels = [left, centre];

        fixer.GameObject.SetActive(true);
        fixer.GameObject.SetActive(false);
        // The second enable would shape the text again if the fixer did not remember its work; the
        // text below must match a single pass.
        fixer.GameObject.SetActive(true);

        Assert.Equal(Bayt.FixArabicString(), left.Text);
        Assert.True(left.RightToLeft && centre.RightToLeft);
        Assert.Equal(HorizontalAlignment.Right, left.HorizontalAlignment);
        Assert.Equal(HorizontalAlignment.Center, centre.HorizontalAlignment);
        // "<b>" alone: one '<' and one '>' balance; nothing to report.
        Assert.DoesNotContain(_lines, l => l.Message == ArabicFixerLabel.UnbalancedTagsMessage);
    }

    [Fact]
    public void Unbalanced_brackets_are_logged_and_shown_anyway()
    {
        // A single '<' with no '>' makes the count uneven. The warning must not keep the label
        // from being shaped.
        var label = Label(Bayt + " <", HorizontalAlignment.Right);
        var fixer = Inactive<ArabicFixerLabel>();
        fixer.Labels = [label];
        fixer.GameObject.SetActive(true);

        Assert.Contains(_lines, l => l.Tag == "COMMON" && l.Message == ArabicFixerLabel.UnbalancedTagsMessage);
        Assert.Equal((Bayt + " <").FixArabicString(), label.Text);
        Assert.Equal(HorizontalAlignment.Right, label.HorizontalAlignment);
    }

    [Fact]
    public void A_fixer_without_labels_logs_in_red_at_every_enable_and_changes_nothing()
    {
        var fixer = Inactive<ArabicFixerLabel>();
        fixer.GameObject.SetActive(true);
        fixer.GameObject.SetActive(false);
        fixer.GameObject.SetActive(true);

        // Two enables without a list give two lines, so the missing list is reported each time and
        // not just once.
        Assert.Equal(2, _lines.Count(l => l.Tag == "COMMON" && l.Message == "<color=#FF0000>ArabicFixerLabel: Labels is null</color>"));
        var label = Label(Bayt, HorizontalAlignment.Left);
        fixer.Labels = [label];
        // The object is still active, so it has to go off and on again for the new list to be
        // noticed.
        fixer.GameObject.SetActive(false);
        fixer.GameObject.SetActive(true);
        Assert.True(label.RightToLeft); // a list given later is shaped at the next enable
    }

    /// <summary>
    /// Left moves to right only with the alignment flag set; a label already on the right stays
    /// there. Text and direction change in all three cases.
    /// </summary>
    [Theory]
    [InlineData(true, HorizontalAlignment.Left, HorizontalAlignment.Right)]
    [InlineData(false, HorizontalAlignment.Left, HorizontalAlignment.Left)]
    [InlineData(true, HorizontalAlignment.Right, HorizontalAlignment.Right)]
    public void The_non_localized_label_shapes_when_first_active_and_again_on_refresh(bool arabicAlignment,
        HorizontalAlignment authored, HorizontalAlignment shown)
    {
        var label = Label(Bayt, authored);
        var component = Inactive<NonLocalizationArabicLabel>();
        component.Labels = [label];
        component.IsArabicAlligment = arabicAlignment;
        component.GameObject.SetActive(true);
        // One tick after activation gives the component its first active frame before the label is
        // read.
        _f.World.Tick();

        Assert.Equal(Bayt.FixArabicString(), label.Text);
        Assert.True(label.RightToLeft);
        Assert.Equal(shown, label.HorizontalAlignment);

        component.Refresh(); // shapes the shaped text again, as it says
        // Expects two passes over the text: unlike the fixer, Refresh keeps no guard against
        // shaping twice.
        Assert.Equal(Bayt.FixArabicString().FixArabicString(), label.Text);
        Assert.Empty(_f.Problems);
    }
}
