using System.Numerics;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>The loaded toon program, its uniform locations and the one raylib material it is drawn through.</summary>
internal sealed class ToonShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _lightTone;
    private readonly int _shadowTone;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPosition;
    private readonly int _rimStrength;
    private readonly int _softness;
    private readonly int _outlinePass;
    private readonly int _outlineColor;
    private readonly int _outlineWidth;
    private readonly Texture2D _white;
    private readonly DrawCounter? _counter;
    private Raylib_cs.Material _material;

    public ToonShader(DrawCounter? counter = null)
    {
        _counter = counter;
        _shader = Raylib.LoadShaderFromMemory(ToonShaderSource.VERTEX, ToonShaderSource.FRAGMENT);
        _lightTone = Raylib.GetShaderLocation(_shader, "lightTone");
        _shadowTone = Raylib.GetShaderLocation(_shader, "shadowTone");
        _lightDirection = Raylib.GetShaderLocation(_shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(_shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(_shader, "ambient");
        _viewPosition = Raylib.GetShaderLocation(_shader, "viewPosition");
        _rimStrength = Raylib.GetShaderLocation(_shader, "rimStrength");
        _softness = Raylib.GetShaderLocation(_shader, "softness");
        _outlinePass = Raylib.GetShaderLocation(_shader, "outlinePass");
        _outlineColor = Raylib.GetShaderLocation(_shader, "outlineColor");
        _outlineWidth = Raylib.GetShaderLocation(_shader, "outlineWidth");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void SetFrame(DirectionalLight? light, Vector3 viewPosition) => SetFrame(
        light?.Direction ?? Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)),
        light != null ? light.Color * light.Intensity : Vector3.One,
        light?.Ambient ?? new Vector3(0.2f),
        viewPosition);

    public void SetFrame(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(_shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws the mesh with the material; <paramref name="outlineWidth"/> above 0 draws the ink hull instead.</summary>
    public unsafe void Draw(MeshData mesh, Material material, Matrix4x4 model, float outlineWidth)
    {
        Raylib.SetShaderValue(_shader, _lightTone, material.GetColor(Material.LIGHT_COLOR), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _shadowTone, material.GetColor(Material.SHADOW_COLOR), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _rimStrength, material.RimStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _softness, MathF.Max(material.ToonSoftness, 1e-3f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _outlinePass, outlineWidth > 0f ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _outlineColor, material.OutlineColor, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _outlineWidth, outlineWidth, ShaderUniformDataType.Float);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibBridge.ToColor(material.Color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureFor(material.Texture);
        Raylib.DrawMesh(MeshUpload.GetOrUpload(mesh), _material, RaylibBridge.ToRaylib(model));
        _counter?.Mesh(mesh.TriangleCount);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private Texture2D TextureFor(Texture? texture)
    {
        if (texture?.Path == null)
        {
            return _white;
        }

        texture.Gpu ??= Raylib.LoadTexture(texture.Path);
        return texture.Gpu.Value;
    }
}
