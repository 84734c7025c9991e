/*
 * Turns a draw list into Raylib batch calls, pass by pass, and puts the result in the window.
 * Render sets blending, then scissor and scale for each pass, and hands the commands to the quad,
 * glyph, mask and triangle helpers; Present shows the picture. Without KeepFrame, Render leaves a
 * back-buffer frame open (_drawing) that Present ends; with it, the picture lives in _canvas and
 * Present copies it, so it can be shown again or read later. WarmUp draws throwaway shapes along
 * the same path, and ReadFrame copies the current picture into memory.
 */
using System.Numerics;
using PizzaKitchen.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = PizzaKitchen.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// Draws the engine's draw list with Raylib's batch, straight into the back buffer or (with
/// <see cref="KeepFrame"/>) into a window-sized canvas, and shows it.
/// </summary>
internal sealed class RaylibDrawer(RaylibTextureCache textures, RaylibMaskShader maskShader)
{
    // OpenGL blend constants: colour blends "over", alpha accumulates coverage so render targets
    // read back with the alpha a compositor expects.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>The texture formats frames sample: sprites with and without alpha, font atlases, masks.</summary>
    private static readonly PixelFormat[] WarmUpFormats =
    [
        PixelFormat.UncompressedR8G8B8A8, PixelFormat.UncompressedGrayAlpha, PixelFormat.UncompressedR8G8B8, PixelFormat.UncompressedGrayscale,
    ];

    /// <summary>
    /// An Id of 0 means no canvas exists; EnsureCanvas creates or replaces it and Dispose frees it.
    /// </summary>
    private RenderTexture2D _canvas;
    private bool _drawing; // a direct frame is open in the back buffer, waiting for its present
    private bool _disposed;

    public EngineColor BarColor { get; set; } = EngineColor.Black;
    public VirtualScreen Screen { get; set; }
    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }
    /// <summary>
    /// Stays true after a present, so in direct mode ReadFrame must also check _drawing before it
    /// reads the back buffer.
    /// </summary>
    public bool HasFrame { get; private set; }
    public bool KeepFrame { get; set; }

    /// <summary>See <see cref="RaylibRenderBackend.WarmUp"/>.</summary>
    public void WarmUp(Func<bool> stop)
    {
        if (_disposed || _drawing || stop()) return;
        if (KeepFrame)
        {
            EnsureCanvas();
            BeginTextureMode(_canvas);
        }
        else
        {
            // This frame is left open on purpose: Render sees _drawing and draws into it instead
            // of beginning another, and Present ends it.
            BeginDrawing();
            _drawing = true;
        }
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        BeginScissorMode(0, 0, 2, 2);
        var quad = new DrawCommand
        {
            TopLeft = Vector2.Zero, TopRight = new Vector2(2f, 0f), BottomRight = new Vector2(2f, 2f), BottomLeft = new Vector2(0f, 2f),
            Color = EngineColor.White,
        };
        uint white = Rlgl.GetTextureIdDefault();
        DrawQuad(white, default, 1, 1, false, quad);
        Rlgl.DrawRenderBatchActive();
        foreach (var format in WarmUpFormats)
        {
            // Leaves only the loop, so the scissor, blend and texture modes opened above are still
            // closed below.
            if (stop()) break;
            var image = GenImageColor(2, 2, RlColor.White);
            ImageFormat(ref image, format);
            var texture = LoadTextureFromImage(image);
            UnloadImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            DrawQuad(texture.Id, new Rect(0f, 0f, 2f, 2f), 2, 2, false, quad);
            // Quads only queue in the batch, so it is flushed while the texture still exists;
            // unloading first would leave the queued quad with a deleted texture.
            Rlgl.DrawRenderBatchActive();
            UnloadTexture(texture);
        }
        if (!stop())
        {
            DrawTriangles(white, [new(Vector2.Zero, EngineColor.White), new(new Vector2(2f, 0f), EngineColor.White), new(new Vector2(0f, 2f), EngineColor.White)], EngineColor.White);
            Rlgl.DrawRenderBatchActive();
        }
        EndScissorMode();
        EndBlendMode();
        // Runs after the scissor has ended, so it covers the whole target and wipes the warm-up
        // pixels.
        ClearBackground(ToRaylib(BarColor));
        if (KeepFrame) EndTextureMode();
    }

    public void Render(DrawList drawList)
    {
        if (_disposed) return;
        Rlgl.DisableBackfaceCulling(); // flipped sprites swap their corners
        // The factors are stored here and applied by BeginBlendMode, so they come first. Alpha
        // uses One rather than SrcAlpha for its source: 0.5 drawn over 0.5 gives 0.5 + 0.5 * 0.5 =
        // 0.75, where SrcAlpha would give only 0.5.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);

        if (KeepFrame)
        {
            // The canvas is cleared once, over its full size, so the area outside the passes'
            // viewports shows the bar colour. It is closed again because each pass opens its own
            // target.
            EnsureCanvas();
            BeginTextureMode(_canvas);
            ClearBackground(ToRaylib(BarColor));
            EndTextureMode();
        }
        else
        {
            // A frame may already be open, from WarmUp or from a Render not yet presented; it is
            // reused, and the clear below removes what it held.
            if (!_drawing) BeginDrawing();
            _drawing = true;
            ClearBackground(ToRaylib(BarColor));
        }

        foreach (ref readonly var pass in drawList.Passes)
        {
            bool toScreen = pass.Target == null;
            RenderTexture2D target;
            float scale = 1f, offsetX = 0f, offsetY = 0f;
            if (toScreen)
            {
                target = _canvas; // unused when drawing straight into the back buffer
                (scale, offsetX, offsetY) = (Screen.Scale, Screen.OffsetX, Screen.OffsetY);
            }
            else
            {
                var slot = textures.TargetOf(pass.Target!);
                if (slot == null) continue;
                slot.Drawn = true;
                target = slot.Texture;
            }

            bool intoTexture = !toScreen || KeepFrame;
            if (intoTexture) BeginTextureMode(target);
            var v = pass.Viewport;
            // Rounds outwards so that partly covered edge pixels are kept. With scale 1.5 and
            // offset 10, a viewport from 1 to 4 spans 11.5 to 16 and becomes x0 = 11, x1 = 16,
            // five pixels wide.
            int x0 = (int)MathF.Floor(offsetX + v.X * scale), y0 = (int)MathF.Floor(offsetY + v.Y * scale);
            int x1 = (int)MathF.Ceiling(offsetX + v.XMax * scale), y1 = (int)MathF.Ceiling(offsetY + v.YMax * scale);
            BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
            if (pass.Clear) ClearBackground(ToRaylib(pass.ClearColor)); // a clear honours the scissor box
            // Set after BeginTextureMode, which resets the matrix. A point lands at p * scale +
            // offset, the same mapping the scissor box used, so 4 in the example above lands at
            // 16.
            Rlgl.PushMatrix();
            Rlgl.Translatef(offsetX, offsetY, 0f);
            Rlgl.Scalef(scale, scale, 1f);
            DrawCommands(drawList, pass, scale);
            Rlgl.PopMatrix();
            EndScissorMode();
            if (intoTexture) EndTextureMode();
        }
        EndBlendMode();
        HasFrame = true;
    }

    /// <summary>
    /// The matrix already scales the corners; scale is passed on only so that the helpers can tell
    /// whether a texture is being magnified.
    /// </summary>
    private void DrawCommands(DrawList list, in DrawPass pass, float scale)
    {
        uint white = Rlgl.GetTextureIdDefault();
        foreach (ref readonly var c in list.CommandsOf(pass))
        {
            switch (c.Kind)
            {
                case DrawKind.Quad:
                    // The mask is tested first because a masked quad may have no texture. A plain
                    // quad samples the default white texture, leaving just its colour, and a
                    // texture that does not resolve draws nothing.
                    if (c.Mask != null) DrawMaskedQuad(white, c, scale);
                    else if (c.Texture == null) DrawQuad(white, default, 1, 1, false, c);
                    else if (textures.Resolve(c.Texture, out var tex, out bool flip)) DrawQuad(tex.Id, InsetIfMagnified(c, scale), tex.Width, tex.Height, flip, c);
                    break;
                case DrawKind.Glyph:
                    DrawGlyph(c);
                    break;
                case DrawKind.Triangles:
                    DrawTriangles(white, list.VerticesOf(c), c.Color);
                    break;
            }
        }
    }

    private void DrawGlyph(in DrawCommand c)
    {
        if (c.Texture == null) return; // headless metrics: nothing to draw from
        if (c.Texture.BackendHandle is TextureSlot { Freed: true, Successor: { } newer } && newer.Atlas is { } atlas)
        {
            // Laid out before a re-bake: same glyph, new place in the new atlas.
            if (!newer.TryGetGlyph(c.Codepoint, out var g) || !textures.Resolve(atlas, out var fresh, out _)) return;
            // Only the source rectangle comes from the new bake; the corners stay where layout put
            // them, so text does not move.
            DrawQuad(fresh.Id, g.AtlasRect, fresh.Width, fresh.Height, false, c);
            return;
        }
        if (textures.Resolve(c.Texture, out var tex, out _)) DrawQuad(tex.Id, c.Source, tex.Width, tex.Height, false, c);
    }

    /// <summary>
    /// A source rectangle drawn larger than its texels is pulled in by half a texel, so bilinear
    /// sampling stays inside it: a stretched 9-slice centre would otherwise smear its border's
    /// colour across many pixels, and an atlas region would pick up its neighbours.
    /// </summary>
    private static Rect InsetIfMagnified(in DrawCommand c, float scale)
    {
        var s = c.Source;
        float across = Vector2.Distance(c.TopLeft, c.TopRight) * scale, down = Vector2.Distance(c.TopLeft, c.BottomLeft) * scale;
        // A 10-texel source at X = 0 drawn 30 pixels wide becomes X = 0.5, width 9. The sign
        // handles mirrored sources: X = 10, width -10 becomes X = 9.5, width -9. One texel or less
        // is left alone, as the inset would shrink it to nothing or turn it round.
        float ix = across > MathF.Abs(s.Width) && MathF.Abs(s.Width) > 1f ? 0.5f * MathF.Sign(s.Width) : 0f;
        float iy = down > MathF.Abs(s.Height) && MathF.Abs(s.Height) > 1f ? 0.5f * MathF.Sign(s.Height) : 0f;
        return new Rect(s.X + ix, s.Y + iy, s.Width - 2f * ix, s.Height - 2f * iy);
    }

    private void DrawMaskedQuad(uint white, in DrawCommand c, float scale)
    {
        uint id = white;
        int width = 1, height = 1;
        bool flip = false;
        var source = default(Rect);
        if (c.Texture != null)
        {
            if (!textures.Resolve(c.Texture, out var tex, out flip)) return;
            (id, width, height, source) = (tex.Id, tex.Width, tex.Height, InsetIfMagnified(c, scale));
        }
        // Without a usable mask or shader the quad is still drawn, just unmasked; an unresolved
        // texture above skips it entirely.
        if (!textures.Resolve(c.Mask!, out var mask, out _) || !maskShader.Ensure())
        {
            DrawQuad(id, source, width, height, flip, c);
            return;
        }
        var (u0, v0, u1, v1) = Uv(source, width, height, flip);
        var m = c.MaskSource;
        float mu0 = m.X / mask.Width, mu1 = m.XMax / mask.Width, mv0 = m.Y / mask.Height, mv1 = m.YMax / mask.Height;
        // Finds the scale and offset that turn the quad's texture coordinates into mask
        // coordinates. For u from 0.25 to 0.75 and a mask from 0 to 1, sx = 2 and the offset is
        // -0.5, so 0.75 maps to 1. It uses the flipped v, so the mask does not turn over with the
        // texture. A zero span gets scale 0 instead of a division by zero.
        float sx = u1 != u0 ? (mu1 - mu0) / (u1 - u0) : 0f, sy = v1 != v0 ? (mv1 - mv0) / (v1 - v0) : 0f;
        var map = new Vector4(sx, sy, mu0 - u0 * sx, mv0 - v0 * sy);

        maskShader.Begin(mask, map);
        DrawQuad(id, source, width, height, flip, c);
        maskShader.End();
    }

    private static (float U0, float V0, float U1, float V1) Uv(Rect source, int width, int height, bool flipV)
    {
        float u0 = source.X / width, u1 = source.XMax / width;
        float v0 = source.Y / height, v1 = source.YMax / height;
        // Mirrors v within the whole texture, not within the source: rows 0 to 16 of 64 go from
        // 0..0.25 to 1..0.75.
        if (flipV) (v0, v1) = (1f - v0, 1f - v1);
        return (u0, v0, u1, v1);
    }

    private static void DrawQuad(uint textureId, Rect source, int width, int height, bool flipV, in DrawCommand c)
    {
        var (u0, v0, u1, v1) = Uv(source, width, height, flipV);
        var color = ToRaylib(c.Color);

        // Texture before Begin: Raylib starts a new batch entry for a texture change while in quads mode.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Each vertex takes the texture coordinate set last, so the coordinate must precede its
        // corner. Corners run top left, bottom left, bottom right, top right, and may form any
        // rotated or flipped shape.
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(c.TopLeft.X, c.TopLeft.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(c.BottomLeft.X, c.BottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(c.BottomRight.X, c.BottomRight.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(c.TopRight.X, c.TopRight.Y);
        Rlgl.End();
    }

    private static void DrawTriangles(uint white, ReadOnlySpan<DrawVertex> vertices, EngineColor tint)
    {
        if (vertices.Length < 3) return; // an empty triangles entry would swallow the next quad's texture
        Rlgl.SetTexture(white);
        Rlgl.Begin((int)DrawMode.Triangles);
        // One coordinate serves every vertex, since the white texture adds no detail; the colour
        // is each vertex's own times the command's tint.
        Rlgl.TexCoord2f(0f, 0f);
        foreach (var v in vertices)
        {
            var color = ToRaylib(v.Color * tint);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.Vertex2f(v.Position.X, v.Position.Y);
        }
        Rlgl.End();
    }

    /// <summary>See <see cref="RaylibRenderBackend.Present"/>.</summary>
    public void Present()
    {
        if (_drawing)
        {
            // The back buffer already holds the picture, so ending the frame shows it. From here
            // ReadFrame returns null in direct mode until a new frame is opened.
            _drawing = false;
            EndDrawing();
            return;
        }
        BeginDrawing();
        ClearBackground(ToRaylib(BarColor));
        if (HasFrame && KeepFrame && _canvas.Id != 0 && !_disposed)
        {
            // Copied as is: blending would darken what the canvas already blended.
            Rlgl.DrawRenderBatchActive();
            // Blending is GL state that applies when the batch is flushed, not when a draw is
            // queued, hence the flush before each switch.
            Rlgl.DisableColorBlend();
            var t = _canvas.Texture;
            // The negative height turns the picture upright, because GL keeps render textures
            // bottom row first.
            DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), Vector2.Zero, RlColor.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        EndDrawing();
    }

    private void EnsureCanvas()
    {
        // A size change discards the old picture, so callers must clear or redraw after this call.
        // Point filtering suits the one-to-one copy to the window.
        if (_canvas.Id != 0 && _canvas.Texture.Width == WindowWidth && _canvas.Texture.Height == WindowHeight) return;
        if (_canvas.Id != 0) UnloadRenderTexture(_canvas);
        _canvas = LoadRenderTexture(WindowWidth, WindowHeight);
        SetTextureFilter(_canvas.Texture, TextureFilter.Point);
    }

    /// <summary>See <see cref="RaylibRenderBackend.ReadFrame"/>.</summary>
    public unsafe byte[]? ReadFrame(out int width, out int height)
    {
        width = height = 0;
        if (!HasFrame || _disposed) return null;
        if (KeepFrame && _canvas.Id != 0)
        {
            width = _canvas.Texture.Width;
            height = _canvas.Texture.Height;
            var rgba = new byte[width * height * 4];
            return RaylibTextureCache.ReadTexture(_canvas.Texture, rgba) ? rgba : null;
        }
        if (!_drawing) return null; // swapped out: the back buffer holds nothing defined now
        // Queued quads have not reached the back buffer yet; without this flush they would be
        // missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen(); // GL's bottom-up rows, already turned top row first
        try
        {
            if (image.Data == null) return null;
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            width = image.Width;
            height = image.Height;
            // Copies the pixels, four bytes each, into managed memory before the finally block
            // frees the image.
            return new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
        }
        finally { UnloadImage(image); }
    }

    private static RlColor ToRaylib(EngineColor c) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));

    /// <summary>Frees the canvas; the frame is gone.</summary>
    public void Dispose()
    {
        // Render, WarmUp and ReadFrame do nothing from now on, while Present still shows a frame
        // of plain bar colour. Resetting the canvas to Id 0 makes a second call harmless.
        _disposed = true;
        if (_canvas.Id != 0) UnloadRenderTexture(_canvas);
        _canvas = default;
        HasFrame = false;
    }
}
