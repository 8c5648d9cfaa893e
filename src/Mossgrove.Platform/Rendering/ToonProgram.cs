using System.Numerics;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// One compiled variant of the toon shader or its ink hull and its uniforms, each looked up once by
/// name and sent only when its value changes: between meshes of one pass most of them stay the same.
/// A uniform the variant lacks is found nowhere, and setting it does nothing.
/// </summary>
internal sealed class ToonProgram : IDisposable
{
    private readonly CachedUniform<Vector4> _lightTone;
    private readonly CachedUniform<Vector4> _shadowTone;
    private readonly CachedUniform<Vector3> _lightDirection;
    private readonly CachedUniform<Vector3> _lightColor;
    private readonly CachedUniform<Vector3> _ambient;
    private readonly CachedUniform<Vector3> _viewPosition;
    private readonly CachedUniform<float> _rimStrength;
    private readonly CachedUniform<float> _softness;
    private readonly CachedUniform<Vector4> _outlineColor;
    private readonly CachedUniform<float> _outlineWidth;
    private readonly CachedUniform<float> _outlineMinPerDepth;
    private readonly CachedUniform<Vector4> _baseColor;

    public ToonProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        _lightTone = new CachedUniform<Vector4>(Shader, "lightTone", ShaderUniformDataType.Vec4);
        _shadowTone = new CachedUniform<Vector4>(Shader, "shadowTone", ShaderUniformDataType.Vec4);
        _lightDirection = new CachedUniform<Vector3>(Shader, "lightDirection", ShaderUniformDataType.Vec3);
        _lightColor = new CachedUniform<Vector3>(Shader, "lightColor", ShaderUniformDataType.Vec3);
        _ambient = new CachedUniform<Vector3>(Shader, "ambient", ShaderUniformDataType.Vec3);
        _viewPosition = new CachedUniform<Vector3>(Shader, "viewPosition", ShaderUniformDataType.Vec3);
        _rimStrength = new CachedUniform<float>(Shader, "rimStrength", ShaderUniformDataType.Float);
        _softness = new CachedUniform<float>(Shader, "softness", ShaderUniformDataType.Float);
        _outlineColor = new CachedUniform<Vector4>(Shader, "outlineColor", ShaderUniformDataType.Vec4);
        _outlineWidth = new CachedUniform<float>(Shader, "outlineWidth", ShaderUniformDataType.Float);
        _outlineMinPerDepth = new CachedUniform<float>(Shader, "outlineMinPerDepth", ShaderUniformDataType.Float);
        _baseColor = new CachedUniform<Vector4>(Shader, "colDiffuse", ShaderUniformDataType.Vec4);
    }

    public Shader Shader { get; }

    public void SetFrame(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 viewPosition)
    {
        _lightDirection.Set(direction);
        _lightColor.Set(color);
        _ambient.Set(ambient);
        _viewPosition.Set(viewPosition);
    }

    public void SetSurface(Material material)
    {
        _lightTone.Set(material.LightColor);
        _shadowTone.Set(material.ShadowColor);
        _rimStrength.Set(material.RimStrength);
        _softness.Set(MathF.Max(material.ToonSoftness, 1e-3f));
    }

    public void SetHull(Material material, float width, float minWidthPerDepth)
    {
        _outlineWidth.Set(width);
        _outlineMinPerDepth.Set(minWidthPerDepth);
        _outlineColor.Set(material.OutlineColor);
    }

    /// <summary>The surface colour, for draws made past raylib's DrawMesh, which otherwise sends it itself.</summary>
    public void SetBaseColor(Vector4 color) => _baseColor.Set(color);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
