using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Tweens;

namespace PizzaKitchen.Game.Common.Tutorial;

/// <summary>An animated hint figure (a hand) that plays one kind of hint over and over until hidden.</summary>
public abstract class AbstractTutor<T> : Component where T : AbstractTutorialObjectSettings
{
    protected Tween? Tween;

    /// <summary>Whether the hint's turn applies to the hand (scene data).</summary>
    public bool Rotatable { get; internal set; } = true;

    /// <summary>The hand's transform (scene data).</summary>
    public Transform VisualRoot { get; internal set; } = null!;

    /// <summary>The hand's sprites (scene data); at least one.</summary>
    public List<SpriteRenderer> Sprites { get; } = new();

    /// <summary>True from a show to the next hide.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Starts the hint; the base turns the hand. An override calls the base first.</summary>
    public virtual void Show(T settings)
    {
        IsShowing = true;
        if (Rotatable) VisualRoot.EulerAngles = new Vector3(0f, 0f, settings.VisualRotationZ);
    }

    /// <summary>Ends the hint; the base stops every animation of the tutor. An override calls the base first.</summary>
    public virtual void Hide()
    {
        IsShowing = false;
        World.Tweens.Kill(this);
        Tween = null;
    }

    /// <summary>A point's x and y at the tutor's own depth: hint figures stay in front of what they point at.</summary>
    protected Vector3 AtOwnDepth(Vector3 point) => new(point.X, point.Y, Transform.Position.Z);

    /// <summary>A fade of every hand sprite from the first one's alpha when the fade starts (so it chains in a sequence).</summary>
    public Tween SetVisualAlpha(float alpha, float time) =>
        World.Tweens.To(() => Sprites.Count > 0 ? Sprites[0].Color.A : 0f, a =>
        {
            foreach (var sprite in Sprites) sprite.Color = sprite.Color.WithAlpha(a);
        }, alpha, time).SetEase(Ease.Linear).SetTarget(this);

    /// <summary>Ends a sequence with the pause between plays, then plays the hint again.</summary>
    protected Sequence Repeat(Sequence sequence, T settings) =>
        sequence.AppendInterval(settings.RepeatDelayTime).AppendCallback(() =>
        {
            if (IsShowing) Show(settings);
        });
}
