/*
 * Switches the analytics log overlay and steps its background alpha. Init must run first: until it
 * supplies the store, alpha changes return without effect. Each step starts from the stored alpha,
 * not from a field, then writes the result back and gives the log view a new style. The on/off
 * state is read from the view at Init and is not stored here.
 */
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Storage;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>The analytics overlay's switch and its background's alpha, stored in "ANALYTICS_OVERLAY_ALPHA".</summary>
public sealed class OverlaySettings(AnalyticsLogView commonAnalyticsLogView, DebugBaseButton button)
{
    public const float OverlayAlphaStep = 0.05f;
    public const string OverlayAlphaKey = "ANALYTICS_OVERLAY_ALPHA";
    public const float DefaultAlpha = 0.3f;

    private PreferencesStore? _prefs;
    private bool _enableLogView;

    public DebugBaseButton Button => button;

    /// <summary>The overlay background's colour: white with the stored alpha.</summary>
    public Color OverlayBackground { get; private set; } = Color.White.WithAlpha(DefaultAlpha);

    /// <summary>The alpha label's text.</summary>
    public string AlphaLabel { get; private set; } = "";

    public bool EnableLogView => _enableLogView;

    public void Init(PreferencesStore prefs)
    {
        _prefs = prefs;
        _enableLogView = commonAnalyticsLogView.IsShown;
        button.Init(GetDebugAnalyticsStatusText(), () =>
        {
            // Flipped first, because the label text is built from this field.
            _enableLogView = !_enableLogView;
            button.SetLabel(GetDebugAnalyticsStatusText());
            commonAnalyticsLogView.SetState(_enableLogView);
        });
        // A zero step applies the stored alpha to view and label, and writes the default if none
        // is stored.
        RefreshOverlayAlpha(0f);
    }

    public void IncAlpha() => RefreshOverlayAlpha(OverlayAlphaStep);

    public void DecAlpha() => RefreshOverlayAlpha(-OverlayAlphaStep);

    public void RefreshOverlayAlpha(float changeValue)
    {
        if (_prefs == null) return;
        // Clamped after the step: 0.98 + 0.05 gives 1, and 0.02 - 0.05 gives 0.
        float value = Math.Clamp(_prefs.GetFloat(OverlayAlphaKey, DefaultAlpha) + changeValue, 0f, 1f);
        // Steps of 0.05 in binary floats drift: keep the value a reader would write down.
        value = MathF.Round(value, 4);
        _prefs.SetFloat(OverlayAlphaKey, value);
        OverlayBackground = Color.White.WithAlpha(value);
        // Colours a clone, so the shared LogView style keeps its own background.
        var style = DebugPanelStyles.LogView.Clone();
        style.Background = OverlayBackground;
        commonAnalyticsLogView.BackgroundStyle = style;
        AlphaLabel = value.ToString(CultureInfo.InvariantCulture);
    }

    public string GetDebugAnalyticsStatusText() =>
        string.Format(CultureInfo.InvariantCulture, "Log overlay: {0}", _enableLogView ? "enabled" : "disabled");
}
