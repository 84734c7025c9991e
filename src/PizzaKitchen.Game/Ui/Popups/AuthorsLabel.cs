using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>One line group of the credits: a category, a post or the post's members, with an optional plate sized to its text.</summary>
public class AuthorsLabel : Component
{
    public const float DefaultBgDeltaSizeX = 1.5f;

    /// <summary>Scene data.</summary>
    internal TextLabel Label = null!;
    internal SpriteRenderer? Bg;
    internal float BgDeltaSizeX = DefaultBgDeltaSizeX;

    public AuthorsScrollableArea.LabelType LabelType { get; private set; }
    public string Text => Label.Text;

    public void Init(AuthorsScrollableArea.LabelType labelType, string text)
    {
        LabelType = labelType;
        Label.Text = text;
    }

    /// <summary>The rendered height of the text, in the units of its parent (a growing popup does not change it).</summary>
    public float GetHeight() => Label.Layout.ContentSize.Y * Label.Transform.LocalScale.Y;

    /// <summary>Sizes the plate to the text's width.</summary>
    public void Refresh()
    {
        if (Bg == null) return;
        var width = Label.Layout.ContentSize.X * Label.Transform.LocalScale.X;
        Bg.Size = new Vector2((width + BgDeltaSizeX) / Bg.Transform.LocalScale.X, Bg.Size.Y);
    }
}
