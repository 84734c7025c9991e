using System.Numerics;
using PizzaKitchen.Engine.Text;

namespace PizzaKitchen.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad (a null texture draws a solid quad in the command's colour).</summary>
    Quad,
    /// <summary>A glyph quad from a font's atlas; <see cref="DrawCommand.Font"/> and <see cref="DrawCommand.Codepoint"/> say which.</summary>
    Glyph,
    /// <summary>Untextured triangles (shapes, trails): <see cref="DrawCommand.VertexCount"/> vertices, three per triangle.</summary>
    Triangles,
}

/// <summary>
/// One thing to draw, already in target pixels (y down): transforms, flips and the camera are applied,
/// so the backend only maps a source rectangle onto four corners or fills triangles.
/// The corners are where the source rectangle's own corners land (a flipped sprite swaps them).
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;
    /// <summary>Source rectangle in texture pixels (y down).</summary>
    public Rect Source;
    public Vector2 TopLeft, TopRight, BottomRight, BottomLeft;
    /// <summary>Tint multiplied into the texture (or vertex) colours, alpha included.</summary>
    public Color Color;
    /// <summary>Range of <see cref="DrawList.Vertices"/> used by <see cref="DrawKind.Triangles"/>.</summary>
    public int VertexStart, VertexCount;
    public Font? Font;
    public int Codepoint;
    /// <summary>The renderer that made the command (for tests and debugging).</summary>
    public Renderer? Renderer;
    /// <summary>A one-channel texture whose value multiplies the quad's alpha, or null.</summary>
    public Texture? Mask;
    /// <summary>Mask texels (y down) laid over the quad: its top-left corner meets the source's top-left one.</summary>
    public Rect MaskSource;
}

/// <summary>A vertex of <see cref="DrawKind.Triangles"/> in target pixels, with its own colour.</summary>
public readonly record struct DrawVertex(Vector2 Position, Color Color);

/// <summary>One camera's share of the frame: where it draws, what it clears to, and its commands.</summary>
public struct DrawPass
{
    /// <summary>The camera of the pass; null for the GUI's passes above every camera.</summary>
    public Camera? Camera;
    /// <summary>Null for the screen.</summary>
    public RenderTarget? Target;
    /// <summary>Pixel rectangle on the target (y down) the pass is confined to.</summary>
    public Rect Viewport;
    public bool Clear;
    public Color ClearColor;
    public int CommandStart, CommandCount;
}

/// <summary>
/// The frame as plain data, rebuilt on each drawn frame into the same arrays (no garbage in steady
/// state). Passes are in camera order; inside a pass commands are in drawing order (back to front).
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private DrawPass[] _passes = new DrawPass[4];
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private int _commandCount, _passCount, _vertexCount;
    private bool _inPass;

    // Scratch space for renderers that build geometry before emitting it.
    internal Vector2[] ScratchPoints = new Vector2[128];
    internal Vector2[] ScratchPoints2 = new Vector2[128];
    internal float[] ScratchWidths = new float[128];
    internal Color[] ScratchColors = new Color[128];
    internal int[] ScratchIndices = new int[128];

    public ReadOnlySpan<DrawPass> Passes => _passes.AsSpan(0, _passCount);
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);
    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The drawn frame this list was built for (the world's frame count).</summary>
    public int Frame { get; internal set; }

    public ReadOnlySpan<DrawCommand> CommandsOf(in DrawPass pass) => _commands.AsSpan(pass.CommandStart, pass.CommandCount);
    public ReadOnlySpan<DrawVertex> VerticesOf(in DrawCommand command) => _vertices.AsSpan(command.VertexStart, command.VertexCount);

    public void Clear()
    {
        Array.Clear(_commands, 0, _commandCount); // drop references to textures and renderers
        _commandCount = _passCount = _vertexCount = 0;
        _inPass = false;
    }

    public void BeginPass(Camera? camera, RenderTarget? target, Rect viewport, bool clear, Color clearColor)
    {
        if (_inPass) EndPass();
        Grow(ref _passes, _passCount + 1);
        _passes[_passCount] = new DrawPass
        {
            Camera = camera, Target = target, Viewport = viewport, Clear = clear, ClearColor = clearColor,
            CommandStart = _commandCount,
        };
        _inPass = true;
    }

    public void EndPass()
    {
        if (!_inPass) return;
        _passes[_passCount].CommandCount = _commandCount - _passes[_passCount].CommandStart;
        _passCount++;
        _inPass = false;
    }

    public void AddQuad(Texture? texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        Color color, Renderer? renderer = null) =>
        AddTextured(DrawKind.Quad, texture, source, topLeft, topRight, bottomRight, bottomLeft, color, renderer);

    /// <summary>A textured quad whose alpha is multiplied by a mask texture's value over <paramref name="maskSource"/>.</summary>
    public void AddMaskedQuad(Texture? texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        Color color, Texture mask, Rect maskSource, Renderer? renderer = null)
    {
        ref var c = ref AddTextured(DrawKind.Quad, texture, source, topLeft, topRight, bottomRight, bottomLeft, color, renderer);
        c.Mask = mask;
        c.MaskSource = maskSource;
    }

    public void AddGlyph(Font font, int codepoint, Texture? atlas, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight,
        Vector2 bottomLeft, Color color, Renderer? renderer = null)
    {
        ref var c = ref AddTextured(DrawKind.Glyph, atlas, source, topLeft, topRight, bottomRight, bottomLeft, color, renderer);
        c.Font = font;
        c.Codepoint = codepoint;
    }

    private ref DrawCommand AddTextured(DrawKind kind, Texture? texture, Rect source, Vector2 topLeft, Vector2 topRight,
        Vector2 bottomRight, Vector2 bottomLeft, Color color, Renderer? renderer)
    {
        ref var c = ref NextCommand();
        c.Kind = kind;
        c.Texture = texture;
        c.Source = source;
        c.TopLeft = topLeft; c.TopRight = topRight; c.BottomRight = bottomRight; c.BottomLeft = bottomLeft;
        c.Color = color;
        c.Renderer = renderer;
        return ref c;
    }

    /// <summary>Adds a triangles command and returns its vertices to fill (three per triangle).</summary>
    public Span<DrawVertex> AddTriangles(int vertexCount, Color tint, Renderer? renderer = null)
    {
        vertexCount = Math.Max(0, vertexCount - vertexCount % 3);
        Grow(ref _vertices, _vertexCount + vertexCount);
        ref var c = ref NextCommand();
        c.Kind = DrawKind.Triangles;
        c.Color = tint;
        c.VertexStart = _vertexCount;
        c.VertexCount = vertexCount;
        c.Renderer = renderer;
        var span = _vertices.AsSpan(_vertexCount, vertexCount);
        _vertexCount += vertexCount;
        return span;
    }

    /// <summary>Gives back unused vertices of the last triangles command (when fewer were written than reserved).</summary>
    internal void TrimLastTriangles(int used)
    {
        ref var c = ref _commands[_commandCount - 1];
        used -= used % 3;
        _vertexCount -= c.VertexCount - used;
        c.VertexCount = used;
    }

    internal void EnsureScratch(int count)
    {
        Grow(ref ScratchPoints, count);
        Grow(ref ScratchPoints2, count);
        Grow(ref ScratchWidths, count);
        Grow(ref ScratchColors, count);
        Grow(ref ScratchIndices, count);
    }

    private ref DrawCommand NextCommand()
    {
        if (!_inPass) throw new InvalidOperationException("Draw commands belong to a camera pass: call BeginPass first.");
        Grow(ref _commands, _commandCount + 1);
        ref var c = ref _commands[_commandCount++];
        c = default;
        return ref c;
    }

    internal static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        // An empty array would double to nothing for ever.
        int size = Math.Max(4, array.Length * 2);
        while (size < needed) size *= 2;
        Array.Resize(ref array, size);
    }
}
