using System.Numerics;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// The toon shader in its two variants, textured and plain, and the one raylib material they are
/// drawn through; each mesh goes through the variant its material needs. The textured variant is
/// compiled when first needed, as most scenes never draw a texture.
/// </summary>
internal sealed class ToonShader : IDisposable
{
    private readonly ToonProgram _plain = new(ToonShaderSource.PlainFragment);
    private readonly Texture2D _white;
    private readonly DrawCounter? _counter;
    private ToonProgram? _textured;
    private Raylib_cs.Material _material;
    private (Vector3 Direction, Vector3 Color, Vector3 Ambient, Vector3 ViewPosition) _frame;

    public ToonShader(DrawCounter? counter = null)
    {
        _counter = counter;
        _material = Raylib.LoadMaterialDefault();
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void SetFrame(DirectionalLight? light, Vector3 viewPosition) => SetFrame(
        light?.Direction ?? Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)),
        light != null ? light.Color * light.Intensity : Vector3.One,
        light?.Ambient ?? new Vector3(0.2f),
        viewPosition);

    public void SetFrame(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 viewPosition)
    {
        _frame = (direction, color, ambient, viewPosition);
        _plain.SetFrame(direction, color, ambient, viewPosition);
        _textured?.SetFrame(direction, color, ambient, viewPosition);
    }

    /// <summary>Draws the mesh with the material's toon surface.</summary>
    public void Draw(MeshData mesh, Material material, Matrix4x4 model)
    {
        var texture = TextureFor(material.Texture);
        var program = texture != null ? Textured() : _plain;
        program.SetSurface(material);
        Submit(program, mesh, material, model, texture ?? _white);
    }

    /// <summary>
    /// Draws the mesh's ink hull: pushed out along its normals by <paramref name="width"/> (in the mesh's
    /// own units), or by <paramref name="minWidthPerDepth"/> times the depth where that is more, in the outline colour.
    /// </summary>
    public void DrawHull(MeshData mesh, Material material, Matrix4x4 model, float width, float minWidthPerDepth = 0f)
    {
        _plain.SetHull(material, width, minWidthPerDepth);
        Submit(_plain, mesh, material, model, _white);
    }

    public void Dispose()
    {
        _plain.Dispose();
        _textured?.Dispose();
    }

    private ToonProgram Textured()
    {
        if (_textured == null)
        {
            _textured = new ToonProgram(ToonShaderSource.TexturedFragment);
            _textured.SetFrame(_frame.Direction, _frame.Color, _frame.Ambient, _frame.ViewPosition);
        }

        return _textured;
    }

    private unsafe void Submit(ToonProgram program, MeshData mesh, Material material, Matrix4x4 model, Texture2D texture)
    {
        _material.Shader = program.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibBridge.ToColor(material.Color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.DrawMesh(MeshUpload.GetOrUpload(mesh), _material, RaylibBridge.ToRaylib(model));
        _counter?.Mesh(mesh.TriangleCount);
    }

    private static Texture2D? TextureFor(Texture? texture)
    {
        if (texture?.Path == null)
        {
            return null;
        }

        texture.Gpu ??= Raylib.LoadTexture(texture.Path);
        return texture.Gpu.Value;
    }
}
