namespace PizzaKitchen.Engine.Text;

/// <summary>One laid-out line, top to bottom as drawn: its quads, width, top, height and baseline in local units.</summary>
public readonly record struct TextLine(int FirstQuad, int QuadCount, float Width, float Top, float Height, float Baseline);
