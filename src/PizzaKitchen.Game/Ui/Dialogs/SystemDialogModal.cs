/*
 * Draws a platform alert inside the game and turns raw key and pointer state into one outcome per
 * dialog. Create makes an inactive root with its own camera; Open then stores the request,
 * rebuilds the content tree, activates the root and blocks game input. From the next frame Update
 * drives Press, Unpress, Choose and Dismiss, and both ways out go through Close, which resets the
 * state before it tells the caller. The _dialog field doubles as the open flag, and _buttons keeps
 * the order of dialog.Buttons, so one index serves both lists.
 */
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Input;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;
using PizzaKitchen.Game.Common.Utils.Input;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>
/// The desktop's native alert: a dimmed screen, a framed panel with a title, a wrapped body and one
/// button per choice, on a camera above everything (the load screen included). While it is open it
/// blocks the game's touch input and reads the pointer itself, so nothing below is touched; a click
/// outside the buttons is swallowed, Escape dismisses it. Scene data is kept here as named values.
/// </summary>
public sealed class SystemDialogModal : Component
{
    /// <summary>A layer of its own; scene cameras may see it, but it sits far from every scene.</summary>
    public const int ModalLayer = 9;
    public const int CameraDepth = 300;
    public const string PanelName = "SystemDialogPanel";
    public const string DimName = "SystemDialogDim";
    public const string TitleName = "SystemDialogTitle";
    public const string BodyName = "SystemDialogBody";
    public const string ButtonNamePrefix = "SystemDialogButton";

    /// <summary>
    /// Camera and content are both children of the root placed here, so the layout below works in
    /// local units around zero.
    /// </summary>
    private static readonly Vector3 Origin = new(0f, -2000f, 0f);
    private const float CameraZ = -10f;
    private const float CameraSize = 5f;
    private static readonly Vector2 DimSize = new(60f, 20f);
    private static readonly Color DimColor = new(0f, 0f, 0f, 0.6f);

    private const float PanelWidth = 12f;
    private const float Padding = 0.85f;
    private const float TitleHeight = 1f;
    private const float TitleFontSize = 72f;
    private const float BodyWidth = 10.2f;
    private const float BodyFontSize = 48f;
    private const float MinBodyHeight = 0.6f;
    private const float MaxBodyHeight = 4.4f;
    private const float TitleGap = 0.35f;
    private const float ButtonsGap = 0.55f;
    private static readonly Color TitleColor = new(0.55f, 0.16f, 0.07f);
    private static readonly Color BodyColor = new(0.4f, 0.2f, 0.1f);

    private const float ButtonHeight = 1.5f;
    private const float MaxButtonWidth = 4.2f;
    private const float ButtonSpacing = 0.5f;
    private const float ButtonFontSize = 60f;
    private static readonly Color ButtonTextColor = Color.White;
    private const float PressedScale = 0.92f;
    private const float PressTime = 0.08f;

    private const float AppearScale = 0.85f;
    private const float AppearTime = 0.3f;
    private const float DimFadeTime = 0.2f;

    /// <summary>
    /// Size is the full touch area in unscaled units, so the shrink on press does not narrow it.
    /// </summary>
    private readonly List<(Transform Button, Vector2 Size)> _buttons = new();
    private Camera _camera = null!;
    private Transform? _content;
    private InputBlockManager? _inputBlock;
    private Action<string>? _playClick;
    private MobileSystemDialog? _dialog;
    private Action? _closed;
    /// <summary>
    /// Frame of the last Open; Update ignores input while the frame count still equals it.
    /// </summary>
    private int _openedFrame = -1;
    /// <summary>
    /// Index of the button held down, or -1 for none.
    /// </summary>
    private int _pressed = -1;

    public bool IsOpen => _dialog != null;
    public MobileSystemDialog? Dialog => _dialog;

    /// <summary>The button objects of the open dialog, in list order.</summary>
    public IReadOnlyList<Transform> Buttons => _buttons.ConvertAll(b => b.Button);

    /// <summary>Makes the modal's object (closed) with its camera; it survives scene loads.</summary>
    public static SystemDialogModal Create(World world, InputBlockManager? inputBlock, Action<string>? playClick)
    {
        var root = world.CreateObject("SystemDialog");
        root.DontDestroyOnLoad();
        root.Layer = ModalLayer;
        root.Transform.Position = Origin;
        var modal = root.AddComponent<SystemDialogModal>();
        modal._inputBlock = inputBlock;
        modal._playClick = playClick;

        var cameraObject = Child(root.Transform, "SystemDialogCamera", new Vector3(0f, 0f, CameraZ));
        modal._camera = cameraObject.AddComponent<Camera>();
        modal._camera.Depth = CameraDepth;
        modal._camera.OrthographicSize = CameraSize;
        // Without a colour clear, what the other cameras drew stays visible under the dim.
        modal._camera.ClearColor = false;
        // Layer 9 gives the mask 512, so this camera draws that layer alone; Child must therefore
        // set the layer on each object it makes.
        modal._camera.CullingMask = 1 << ModalLayer;
        root.SetActive(false);
        return modal;
    }

    /// <summary>Shows a dialog; <paramref name="closed"/> runs once it is gone, before the chosen action.</summary>
    public void Open(MobileSystemDialog dialog, Action closed)
    {
        _dialog = dialog;
        _closed = closed;
        _openedFrame = World.Time.FrameCount;
        _pressed = -1;
        Build(dialog);
        GameObject.SetActive(true);
        // The block is registered under this component, so Close and OnDestroy must lift it with
        // the same key.
        _inputBlock?.SetInputState(this, false);
        // Searches under the new _content only, so a previous tree still awaiting destruction,
        // with the same names, cannot be found by mistake.
        var panel = _content!.Find(PanelName)!;
        panel.LocalScale = new Vector3(AppearScale, AppearScale, 1f);
        panel.ScaleTo(1f, AppearTime).SetEase(Ease.OutBack).SetUpdate(true);
        var dim = _content.Find(DimName)!.GameObject.GetComponent<ShapeRenderer>()!;
        // Build gives the dim its full colour; it has to start transparent here for the fade to be
        // seen.
        dim.FillColor = DimColor.WithAlpha(0f);
        World.Tweens.To(() => dim.FillColor, c => dim.FillColor = c, DimColor, DimFadeTime).SetUpdate(true);
    }

    /// <summary>Chooses a button: the dialog closes, then that button's action runs.</summary>
    public void Choose(int index)
    {
        // Close clears _dialog, and its callback may open the next waiting dialog, so the action
        // must come from this local copy.
        var dialog = _dialog;
        // The unsigned cast lets one comparison reject both ends: -1 becomes 4294967295, which is
        // above any count.
        if (dialog == null || (uint)index >= (uint)dialog.Buttons.Count) return;
        Close();
        dialog.Buttons[index].Action();
    }

    /// <summary>Dismisses without a choice: the dialog closes, then its dismiss action runs.</summary>
    public void Dismiss()
    {
        var dialog = _dialog;
        if (dialog == null) return;
        Close();
        dialog.OnDissmiss?.Invoke();
    }

    protected override void Update()
    {
        // Input of the tick that opened it belongs to whatever opened it.
        if (_dialog == null || World.Time.FrameCount == _openedFrame) return;
        // Escape is checked before the pointer and returns at once, because Dismiss may already
        // have opened another dialog that must not receive this tick's touch.
        if (World.Input.GetKeyUp(Key.Escape))
        {
            Dismiss();
            return;
        }
        if (!World.Input.TryGetUnblockedFinger(0, out var touch)) return;
        // Found for each phase, since a choice needs the button under the finger both at the press
        // and at the release.
        int over = ButtonAt(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began when over >= 0:
                Press(over);
                break;
            case TouchPhase.Ended:
                // Copied first because Unpress resets the field to -1.
                int pressed = _pressed;
                Unpress();
                // Pressing button 0 and releasing over button 1, or outside, chooses nothing.
                if (pressed >= 0 && pressed == over) Choose(pressed);
                break;
            case TouchPhase.Canceled:
                Unpress();
                break;
        }
    }

    /// <summary>
    /// Lifts the block when the object is destroyed with a dialog still open; neither the closed
    /// callback nor a dialog action runs then.
    /// </summary>
    protected override void OnDestroy() => _inputBlock?.SetInputState(this, true);

    /// <summary>
    /// The callback comes last because it may call Open on this same modal. Clearing, hiding or
    /// unblocking after it would undo the dialog just opened.
    /// </summary>
    private void Close()
    {
        _dialog = null;
        _pressed = -1;
        GameObject.SetActive(false);
        _inputBlock?.SetInputState(this, true);
        var closed = _closed;
        // Cleared before the call, so a callback stored by a nested Open is kept.
        _closed = null;
        closed?.Invoke();
    }

    private void Press(int index)
    {
        _pressed = index;
        _buttons[index].Button.ScaleTo(PressedScale, PressTime).SetUpdate(true);
        _playClick?.Invoke(AbstractButton.ClickSound);
    }

    private void Unpress()
    {
        if (_pressed >= 0 && _pressed < _buttons.Count) _buttons[_pressed].Button.ScaleTo(1f, PressTime).SetUpdate(true);
        _pressed = -1;
    }

    private int ButtonAt(Vector2 screen)
    {
        // Brings the touch into the same world space as the buttons' positions. A 4.2 by 1.5
        // button then accepts points up to 2.1 sideways and 0.75 up or down from its centre, edges
        // included.
        var world = _camera.ScreenToWorldPoint(screen);
        for (int i = 0; i < _buttons.Count; i++)
        {
            var (button, size) = _buttons[i];
            var centre = button.Position;
            if (MathF.Abs(world.X - centre.X) <= size.X * 0.5f && MathF.Abs(world.Y - centre.Y) <= size.Y * 0.5f) return i;
        }
        return -1;
    }

    private void Build(MobileSystemDialog dialog)
    {
        // A fresh tree each time: the old one goes at the end of the frame.
        if (_content != null) World.Destroy(_content.GameObject);
        _content = Child(Transform, "Content", Vector3.Zero).Transform;
        // Emptied with the old tree, so that indexes match the new dialog's buttons.
        _buttons.Clear();

        // The camera sits at z -10, so larger z is farther away: dim at 2, panel at 0, texts at
        // -0.1, buttons at -0.2.
        var dim = Child(_content, DimName, new Vector3(0f, 0f, 2f)).AddComponent<ShapeRenderer>();
        dim.Kind = ShapeKind.Rectangle;
        dim.Size = DimSize;
        dim.FillColor = DimColor;

        var panel = Child(_content, PanelName, Vector3.Zero);
        // Laid out at the greatest height first, so the wrapped text can be measured before the
        // panel's height is known.
        var body = Child(panel.Transform, BodyName, new Vector3(0f, 0f, -0.1f)).AddCenteredLabel(dialog.BodyText, BodyFontSize, new Vector2(BodyWidth, MaxBodyHeight), BodyColor);
        body.WordWrap = true;
        float bodyHeight = Math.Clamp(body.Layout.ContentSize.Y, MinBodyHeight, MaxBodyHeight);
        body.RectSize = new Vector2(BodyWidth, bodyHeight);
        bool answers = IsYesNo(dialog);
        float rowHeight = answers ? AnswerButtonLook.Radius + AnswerButtonLook.DepthBelowCentre : ButtonHeight;
        // With a body 1 high and plain buttons this is 0.85 + 1 + 0.35 + 1 + 0.55 + 1.5 + 0.85 =
        // 6.1. An answer row takes 0.8 + 1.85 = 2.65 instead of 1.5.
        float height = Padding + TitleHeight + TitleGap + bodyHeight + ButtonsGap + rowHeight + Padding;

        var frame = panel.AddComponent<SpriteRenderer>();
        var border = SpriteNames.Ui.PopupFrameBorder;
        frame.Sprite = World.Rendering.LoadSprite(SpriteNames.Ui.PopupFrame).WithBorder(border, border, border, border);
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = new Vector2(PanelWidth, height);

        // Upper edge of the padded area, measured from the panel's middle: 2.2 for a height of
        // 6.1, which puts the title's centre at 1.7 and the body's at 0.35.
        float top = height * 0.5f - Padding;
        Child(panel.Transform, TitleName, new Vector3(0f, top - TitleHeight * 0.5f, -0.1f))
            .AddCenteredLabel(dialog.TitleText, TitleFontSize, new Vector2(BodyWidth, TitleHeight), TitleColor);
        body.Transform.LocalPosition = new Vector3(0f, top - TitleHeight - TitleGap - bodyHeight * 0.5f, -0.1f);
        float bottom = -height * 0.5f + Padding;
        // The row's y is the centre of the buttons. Answer faces sit higher above the bottom edge,
        // to leave room for the word under them.
        if (answers) AddAnswerButtons(panel.Transform, dialog, bottom + AnswerButtonLook.DepthBelowCentre);
        else AddButtons(panel.Transform, dialog, bottom + ButtonHeight * 0.5f);
    }

    /// <summary>Every button is a yes or a no: they take the check and the cross of every yes/no question.</summary>
    private static bool IsYesNo(MobileSystemDialog dialog) =>
        dialog.Buttons.Count > 0 && dialog.Buttons.All(b => b.Answer != DialogAnswer.None);

    private void AddAnswerButtons(Transform panel, MobileSystemDialog dialog, float y)
    {
        int count = dialog.Buttons.Count;
        var size = new Vector2(AnswerButtonLook.Radius * 2f, AnswerButtonLook.Radius * 2f);
        for (int i = 0; i < count; i++)
        {
            // Centres the row on the panel: two answers stand at -2.1 and 2.1, a single one at 0.
            float x = (i - (count - 1) * 0.5f) * AnswerButtonLook.Spacing;
            var button = Child(panel, ButtonNamePrefix + i, new Vector3(x, y, -0.2f));
            AnswerButtonLook.Build(button, dialog.Buttons[i].Answer, dialog.Buttons[i].ButtonLabel, (parent, name, at) => Child(parent.Transform, name, at));
            _buttons.Add((button.Transform, size));
        }
    }

    private void AddButtons(Transform panel, MobileSystemDialog dialog, float y)
    {
        int count = dialog.Buttons.Count;
        // Also keeps the width below from dividing by zero.
        if (count == 0) return;
        // Buttons share the body's width but stop at the maximum: two could be 4.85 wide and get
        // 4.2, three get about 3.07.
        float width = MathF.Min(MaxButtonWidth, (BodyWidth - ButtonSpacing * (count - 1)) / count);
        var size = new Vector2(width, ButtonHeight);
        // Centre of the first button, half a width in from the row's left end. Two buttons make a
        // row of 8.9, so they stand at -2.35 and 2.35.
        float left = -(width * count + ButtonSpacing * (count - 1)) * 0.5f + width * 0.5f;
        var border = SpriteNames.Ui.ButtonSquareBorder;
        var sprite = World.Rendering.LoadSprite(SpriteNames.Ui.ButtonSquare).WithBorder(border, border, border, border);
        for (int i = 0; i < count; i++)
        {
            var button = Child(panel, ButtonNamePrefix + i, new Vector3(left + i * (width + ButtonSpacing), y, -0.2f));
            var look = button.AddComponent<SpriteRenderer>();
            look.Sprite = sprite;
            look.DrawMode = SpriteDrawMode.Sliced;
            look.Size = size;
            var label = Child(button.Transform, "Label", new Vector3(0f, 0f, -0.1f))
                .AddCenteredLabel(dialog.Buttons[i].ButtonLabel, ButtonFontSize, size, ButtonTextColor);
            label.AutoSize = true;
            label.MaxFontSize = ButtonFontSize;
            _buttons.Add((button.Transform, size));
        }
    }

    private static GameObject Child(Transform parent, string name, Vector3 position)
    {
        var child = parent.GameObject.AddChild(name, position);
        child.Layer = ModalLayer;
        return child;
    }
}
