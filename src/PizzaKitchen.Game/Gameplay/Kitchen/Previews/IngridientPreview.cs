using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Game.Common.Formating;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Gameplay.Kitchen.Previews;

/// <summary>An ingredient's icon with an optional background and an optional label.</summary>
public class IngridientPreview : Component
{
    public const string DeviceIconPath = "Gameplay/IngridientPreviews/DeviceIcon/{0}";

    // Scene data.
    public SpriteRenderer? IconRenderer { get; internal set; }
    public SpriteRenderer? BgSprite { get; internal set; }
    public TextLabel? Text { get; internal set; }

    /// <summary>Nothing to set up: answers the icon itself.</summary>
    public IngridientPreview Init() => this;

    public void SetBgState(bool state) => BgSprite?.GameObject.SetActive(state);

    public void Show(float time) => Fade(1f, time);

    public void Hide(float time) => Fade(0f, time);

    private void Fade(float alpha, float time)
    {
        IconRenderer?.SetAlpha(alpha, time);
        Text?.SetAlpha(alpha, time);
    }
}
