using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Ui;
using PizzaKitchen.Game.Common.Ui.Art;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>
/// The one look of a yes or a no in every question: the green check or the red cross, round and
/// large, with its word under it for the parents. The caller adds the touch and the action.
/// </summary>
public static class AnswerButtonLook
{
    /// <summary>The round faces are 1.28 units at scale 1: this makes them 1.6 across.</summary>
    public const float FaceScale = 1.25f;
    /// <summary>The touch circle (1.6 units, about 170 virtual pixels).</summary>
    public const float Radius = 0.8f;
    /// <summary>Centre to centre, so that two answers keep well apart.</summary>
    public const float Spacing = 4.2f;
    /// <summary>From the face's middle to the bottom of its word.</summary>
    public const float DepthBelowCentre = 1.85f;
    public static readonly Vector3 CaptionOffset = new(0f, -1.45f, -0.1f);
    public static readonly Vector2 CaptionRect = new(3.2f, 0.8f);
    public const float CaptionFontSize = 52f;
    public static readonly Color CaptionColor = new(0.55f, 0.16f, 0.07f);

    public static string Face(DialogAnswer answer) => answer == DialogAnswer.No ? SpriteNames.Ui.ButtonClose : SpriteNames.Ui.ButtonOk;

    /// <summary>Adds the face and the caption under <paramref name="button"/>; <paramref name="child"/> makes each child (its layer is the caller's).</summary>
    public static (Transform Face, TextLabel Caption) Build(GameObject button, DialogAnswer answer, string caption,
        Func<GameObject, string, Vector3, GameObject> child)
    {
        var face = child(button, "Look", Vector3.Zero);
        face.Transform.LocalScale = new Vector3(FaceScale, FaceScale, 1f);
        face.AddComponent<SpriteRenderer>().Sprite = button.World.Rendering.LoadSprite(Face(answer));
        var label = child(button, "Caption", CaptionOffset).AddCenteredLabel(caption, CaptionFontSize, CaptionRect, CaptionColor);
        return (face.Transform, label);
    }
}
