namespace PizzaKitchen.Engine.Rendering;

/// <summary>Cameras and renderers of the world; builds the sorted draw list on drawn frames.</summary>
public sealed class RenderSystem
{
    private readonly World _world;
    private readonly List<Camera> _cameras = new();

    internal RenderSystem(World world) => _world = world;

    /// <summary>Enabled cameras in drawing order (ascending depth, then enable order).</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.GameObject.Tag == Camera.MainCameraTag) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal void Register(Camera camera)
    {
        if (_cameras.Contains(camera)) return;
        int i = 0;
        while (i < _cameras.Count && _cameras[i].Depth <= camera.Depth) i++;
        _cameras.Insert(i, camera);
    }

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Render() { }
}
