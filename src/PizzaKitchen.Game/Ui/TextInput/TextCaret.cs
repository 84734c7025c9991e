using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Ui.TextInput;

/// <summary>A blinking bar at the end of a label's text, shown while its field has the focus.</summary>
public sealed class TextCaret : Component
{
    public const float BlinkSeconds = 0.5f;
    /// <summary>Width of the bar and its gap to the text, in em.</summary>
    private const float WidthEm = 0.08f;
    private const float GapEm = 0.06f;

    private ShapeRenderer _bar = null!;
    private TextLabel _label = null!;
    private bool _shown;
    private float _shownAt;

    /// <summary>Follows <paramref name="label"/>: the bar is a child of it, drawn just after it.</summary>
    public static TextCaret Attach(TextLabel label)
    {
        var caret = label.GameObject.AddChild("Caret").AddComponent<TextCaret>();
        caret._label = label;
        caret._bar = caret.GameObject.AddComponent<ShapeRenderer>();
        caret._bar.Kind = ShapeKind.Rectangle;
        caret._bar.SortingOrder = label.SortingOrder + 1;
        caret._bar.Visible = false;
        return caret;
    }

    /// <summary>The caret shows (and restarts its blink) or hides.</summary>
    public bool Shown
    {
        get => _shown;
        set
        {
            if (_shown == value) return;
            _shown = value;
            _shownAt = World.Time.UnscaledTime;
            Place();
        }
    }

    /// <summary>The bar is on in the first half of each blink.</summary>
    public bool BarVisible => _bar.Visible;

    /// <summary>After the label may have changed this tick: the bar goes to the end of its last line.</summary>
    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (_bar == null) return;
        _bar.Visible = _shown && (World.Time.UnscaledTime - _shownAt) % (2f * BlinkSeconds) < BlinkSeconds;
        if (!_bar.Visible) return;
        var layout = _label.Layout;
        float em = layout.FontSize / TextLabel.FontPixelsPerUnit;
        var lines = layout.Lines;
        float width = lines.Length > 0 ? lines[^1].Width : 0f;
        float centreY = lines.Length > 0 ? lines[^1].Top - lines[^1].Height * 0.5f : 0f;
        float rectX = _label.RectSize.X;
        float left = _label.HorizontalAlignment switch
        {
            HorizontalAlignment.Left => -rectX * 0.5f,
            HorizontalAlignment.Right => rectX * 0.5f - width,
            _ => -width * 0.5f,
        };
        Transform.LocalPosition = new Vector3(left + width + GapEm * em, centreY, 0f);
        _bar.Size = new Vector2(WidthEm * em, em);
        _bar.Color = _label.Color;
    }
}
