using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Injection;
using PizzaKitchen.Engine.Storage;
using PizzaKitchen.Game.Common.Debug.Logs;
using PizzaKitchen.Game.Common.Utils.Device;

namespace PizzaKitchen.Game.Common.Ui;

/// <summary>
/// Chooses the graphics set (1x or 2x) once per installation from the screen's real resolution,
/// saves the choice and tells the engine which sprite set to load. A saved choice is never
/// detected again, so art does not change under a player who resizes the window.
/// </summary>
public class GraphicPlatformController : IInitializable, IDisposable
{
    public const string GraphicPlatformPrefs = "GraphicPlatformPrefs";

    /// <summary>Screens with a side of this many pixels or more get the 2x set.</summary>
    public const float DoubleResolutionSide = 1600f;

    [Inject] private World _world = null!;
    [Inject] private IDebugService _debugService = null!;
    [Inject] private PreferencesStore _prefs = null!;
    [Inject] private DeviceInfo _deviceInfo = null!;
    [Inject] private PlatformsAtlasesHolder _platformsAtlasesHolder = null!;

    public GraphicPlatform GraphicPlatform { get; set; } = GraphicPlatform.x2;

    public void Initialize()
    {
        GraphicPlatform choice;
        if (_prefs.HasKey(GraphicPlatformPrefs) && Enum.IsDefined((GraphicPlatform)_prefs.GetInt(GraphicPlatformPrefs, 1)))
        {
            choice = (GraphicPlatform)_prefs.GetInt(GraphicPlatformPrefs, 1);
        }
        else
        {
            if (_prefs.HasKey(GraphicPlatformPrefs))
                _world.Log.Warning($"Saved graphics set {_prefs.GetInt(GraphicPlatformPrefs, 1)} is unknown; choosing it again.");
            choice = DetectGraphicPlatform();
            _prefs.SetInt(GraphicPlatformPrefs, (int)choice);
        }
        SetGraphicPlatform(choice);
    }

    public void SetGraphicPlatform(GraphicPlatform graphicPlatform)
    {
        GraphicPlatform = graphicPlatform;
        _world.Rendering.GraphicsSet = GraphicPlatformUtils.GetGraphicsSetName(graphicPlatform);
        _debugService.Log($"Set current GraphicPlatform to: {graphicPlatform}");
    }

    public GraphicPlatform DetectGraphicPlatform()
    {
        var resolution = _deviceInfo.RealResolution;
        return resolution.X >= DoubleResolutionSide || resolution.Y >= DoubleResolutionSide ? GraphicPlatform.x2 : GraphicPlatform.x1;
    }

    /// <summary>The atlas of the set in use, or none.</summary>
    public Engine.Rendering.Sprite? GetSpriteAtlas(string atlasName) => _platformsAtlasesHolder.GetSpriteAtlas(GraphicPlatform, atlasName);

    // The engine picks the sprite set itself (no atlas requests to answer), so nothing to undo.
    public void Dispose() { }
}
