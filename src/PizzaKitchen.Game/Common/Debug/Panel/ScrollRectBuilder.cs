using System.Numerics;
using PizzaKitchen.Engine.Gui;

namespace PizzaKitchen.Game.Common.Debug.Panel;

/// <summary>A scroll view whose content extends along the panel's length axis.</summary>
public class ScrollRectBuilder
{
    private DebugPanel? _debugPanel;

    public GuiScrollView ScrollRect { get; } = new();

    public void Init(DebugPanel debugPanel) => _debugPanel = debugPanel;

    private bool Vertical => _debugPanel?.PanelOrientationValue == DebugPanel.PanelOrientation.Vertical;

    /// <summary>Back to the start: the top, and the left edge.</summary>
    public void Reset() => ScrollRect.Reset();

    /// <summary>The content's extent along the length axis becomes <paramref name="size"/>; the other is kept.</summary>
    public void Rebuild(float size)
    {
        var s = ScrollRect.ContentSize;
        ScrollRect.ContentSize = Vertical ? new Vector2(size, s.Y) : new Vector2(s.X, size);
    }

    /// <summary>The other extent follows the view it is drawn in.</summary>
    internal void FitAcross(Vector2 viewSize)
    {
        var s = ScrollRect.ContentSize;
        ScrollRect.ContentSize = Vertical ? new Vector2(s.X, viewSize.Y) : new Vector2(viewSize.X, s.Y);
    }
}
