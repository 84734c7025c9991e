using System.Numerics;
using PizzaKitchen.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PizzaKitchen.Engine.Raylib;

/// <summary>
/// The alpha mask: the sprite's colour times the red channel of the mask, sampled where the quad's
/// texture coordinate maps into the mask (one scale and offset per quad, so masked quads draw one
/// by one). Compiled on first use; when it cannot be, masked sprites draw unmasked.
/// </summary>
internal sealed class RaylibMaskShader(EngineLog? log)
{
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec4 maskMap;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float m = texture(maskTexture, fragTexCoord * maskMap.xy + maskMap.zw).r;
            finalColor = vec4(c.rgb, c.a * m);
        }
        """;

    private Shader _shader;
    private int _maskTextureLoc = -1, _maskMapLoc = -1;
    private bool _failed;

    /// <summary>Compiles the shader on first use; false when it cannot be.</summary>
    public bool Ensure()
    {
        if (_shader.Id != 0) return true;
        if (_failed) return false;
        _shader = LoadShaderFromMemory(null, FragmentShader);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            _failed = true;
            _shader = default;
            log?.Warning("Could not compile the alpha mask shader; masked sprites draw unmasked");
            return false;
        }
        _maskTextureLoc = GetShaderLocation(_shader, "maskTexture");
        _maskMapLoc = GetShaderLocation(_shader, "maskMap");
        return true;
    }

    /// <summary>Quads drawn until <see cref="End"/> go through the mask, mapped by <paramref name="map"/> (scale xy, offset zw).</summary>
    public void Begin(Texture2D mask, Vector4 map)
    {
        Rlgl.DrawRenderBatchActive();
        BeginShaderMode(_shader);
        SetShaderValue(_shader, _maskMapLoc, map, ShaderUniformDataType.Vec4);
        SetShaderValueTexture(_shader, _maskTextureLoc, mask);
    }

    public void End() => EndShaderMode();

    public void Dispose()
    {
        if (_shader.Id != 0) UnloadShader(_shader);
        _shader = default;
    }
}
