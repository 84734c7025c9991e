using System.Collections;
using System.Globalization;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Gui;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>
/// The frame-time metre at the top right, outside the layouts (it stays while the panel is closed).
/// It smooths the time between presented frames (the fixed tick would always read 16.7 ms) and
/// writes it every 0.1 s of game time, so a stopped game time stops the label, not the smoothing.
/// </summary>
public class FpsMetre : Component, IGuiDrawer
{
    public const float Smoothing = 0.1f;
    public const float RefreshSeconds = 0.1f;
    /// <summary>Frames shorter than this (above 10,000 fps) read as no frames at all.</summary>
    public const float MinFrameSeconds = 1e-4f;
    private static readonly GuiStyle LabelStyle = new()
    {
        FontSize = 28, Alignment = TextAnchor.MiddleRight, Background = new Color(0f, 0f, 0f, 0.55f), TextColor = new Color(0.6f, 1f, 0.6f),
    };

    private float _deltaTime;

    /// <summary>The label's text.</summary>
    public string Label { get; private set; } = "";

    /// <summary>The smoothed frame time in seconds.</summary>
    public float DeltaTime => _deltaTime;

    /// <summary>Whether the metre's object is active; switching it on starts the label's refresh, 0.1 s later.</summary>
    public bool MetreEnabled
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public static string Format(float deltaTime) =>
        deltaTime >= MinFrameSeconds
            ? string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime)
            : string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms (0 fps)", 0f);

    protected override void OnEnable()
    {
        World.Gui.Add(this);
        StartCoroutine(RefreshLoop());
    }

    protected override void OnDisable() => World.Gui.Remove(this);

    protected override void Update() => _deltaTime += (Time.PresentedFrameTime - _deltaTime) * Smoothing;

    private IEnumerator RefreshLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshSeconds);
            Label = Format(_deltaTime);
        }
    }

    public void OnGui(ImmediateGui gui)
    {
        if (Label.Length == 0) return;
        gui.Label(new Rect(gui.Screen.Width - 300f, 0f, 300f, 44f), Label, LabelStyle);
    }
}
