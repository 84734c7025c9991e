using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Game.Common.Ids;
using PizzaKitchen.Game.Common.Utils.Files;

namespace PizzaKitchen.Game.Ui.Popups;

/// <summary>
/// Makes popups from the templates the popup table names, through the container, so a popup's
/// components are injected (with the show request's arguments for its screen) before they wake.
/// Registers itself with the manager at the initialize step; until then no popup can show.
/// </summary>
public class PopupFactory : IInitializable
{
    public const string NotFoundWarning = "Popup with id: {0} not found in dictionary";
    public const string NoScreenWarning = "Popup with id: {0} AbstractPopupScreen component not found with path: {1}";

    [Inject] private DiContainer _diContainer = null!;
    [Inject] private PopupManager _popupManager = null!;
    private readonly World _world;
    private readonly IReadOnlyList<PopupData> _data;

    public PopupFactory(World world, FileManager files)
    {
        _world = world;
        _data = PopupsConfigLoader.LoadConfig(files);
    }

    public IReadOnlyList<PopupData> Data => _data;

    /// <summary>Hands the factory to the manager.</summary>
    public virtual void Initialize() => _popupManager.RegisterFactory(this);

    /// <summary>The first table entry for the id, or null with a warning.</summary>
    public PopupData? GetPopupData(PopupId popupId)
    {
        foreach (var data in _data)
            if (data.PopupId == popupId) return data;
        _world.Log.Warning(string.Format(NotFoundWarning, popupId));
        return null;
    }

    /// <summary>The popup's screen, made under the manager's object; null with a warning when the template has none.</summary>
    public virtual AbstractPopupScreen? Create(PopupData data, object[] args)
    {
        var template = _world.Templates.Get(data.ResourcesPath);
        var root = template == null ? null
            : _diContainer.InstantiateTemplate(template, _popupManager.Transform, typeof(AbstractPopupScreen), args);
        var screen = root?.GetComponent<AbstractPopupScreen>();
        if (screen != null)
        {
            PopupCameraTemplate.SetLayer(root!);
            return screen;
        }
        _world.Log.Warning(string.Format(NoScreenWarning, data.PopupId, data.ResourcesPath));
        if (root != null) _world.Destroy(root);
        return null;
    }
}
