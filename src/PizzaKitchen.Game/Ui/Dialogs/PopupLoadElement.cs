using System.Collections;
using System.Numerics;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Rendering;
using PizzaKitchen.Engine.Text;
using PizzaKitchen.Engine.Tweens;
using PizzaKitchen.Game.Common.Formating;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Ui.Dialogs;

/// <summary>A piece of a popup made only when needed, under this object, and shown by scaling or fading in.</summary>
public class PopupLoadElement : Component
{
    [Inject] private DiContainer _diContainer = null!;

    // Scene data.
    public Template? TemplateForLoad { get; set; }
    /// <summary>The template's resource path, used when no template is set.</summary>
    public string TemplateForLoadPath { get; set; } = "";
    /// <summary>Make it through the container, so its components are injected.</summary>
    public bool SpawnByDiContainer { get; set; }
    public ShowAnimationTypeId ShowType { get; set; } = ShowAnimationTypeId.FromScale;
    public float ShowTime { get; set; } = 0.3f;
    public Ease EaseType { get; set; } = Ease.OutBack;

    private Transform? _loadedElement;

    public Transform? LoadedElement => _loadedElement;

    /// <summary>Makes the piece and shows it; the callback runs when it has appeared (a routine the owner starts).</summary>
    public IEnumerator Show(Action? callback = null)
    {
        var template = TemplateForLoad ?? World.Templates.Get(TemplateForLoadPath);
        if (template == null)
        {
            World.Log.Warning($"PopupLoadElement {Name}: no template at \"{TemplateForLoadPath}\".");
            callback?.Invoke();
            yield break;
        }
        _loadedElement = SpawnByDiContainer ? _diContainer.InstantiateTemplate(template, Transform).Transform : SimpleSpawn(template);
        if (MathF.Abs(ShowTime) < 0.01f)
        {
            callback?.Invoke();
            yield break;
        }
        Appear(_loadedElement);
        yield return Wait.Seconds(ShowTime);
        callback?.Invoke();
    }

    /// <summary>The engine makes the piece, without injection.</summary>
    public Transform? SimpleSpawn()
    {
        var template = TemplateForLoad ?? World.Templates.Get(TemplateForLoadPath);
        return template == null ? null : SimpleSpawn(template);
    }

    /// <summary>Destroys the piece.</summary>
    public void Remove()
    {
        if (_loadedElement != null) Destroy(_loadedElement.GameObject);
        _loadedElement = null;
    }

    private Transform SimpleSpawn(Template template) => World.Instantiate(template, Transform).Transform;

    private void Appear(Transform element)
    {
        switch (ShowType)
        {
            case ShowAnimationTypeId.FromScale:
                element.LocalScale = Vector3.Zero;
                element.ScaleTo(Vector3.One, ShowTime).SetEase(EaseType);
                break;
            case ShowAnimationTypeId.FromAlpha:
                foreach (var sprite in element.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                {
                    sprite.SetAlpha(0f);
                    sprite.SetAlpha(1f, ShowTime);
                }
                foreach (var label in element.GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true))
                {
                    label.SetAlpha(0f);
                    label.SetAlpha(1f, ShowTime);
                }
                break;
        }
    }
}
