using System.Numerics;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// The toon shader in its variants, textured, plain and plain instanced, its ink hull alone and
/// instanced, and the one raylib material they are drawn through; each mesh goes through the variant
/// its material needs. All but the plain surface are compiled when first needed, as many scenes never
/// draw a texture, a repeat or an outline.
/// </summary>
internal sealed class ToonShader : IDisposable
{
    private const int FLOAT = 0x1406;
    private const int MATRIX_COLUMNS = 4;

    private readonly ToonProgram _plain = new(ToonShaderSource.Vertex, ToonShaderSource.PlainFragment);
    private readonly Texture2D _white;
    private readonly DrawCounter? _counter;
    private ToonProgram? _textured;
    private ToonProgram? _instanced;
    private ToonProgram? _hull;
    private ToonProgram? _instancedHull;
    private Raylib_cs.Material _material;
    private (Vector3 Direction, Vector3 Color, Vector3 Ambient, Vector3 ViewPosition) _frame;
    // One buffer carries every instanced call's matrices, grown when a call needs more: making and
    // dropping a buffer per call cost the driver an allocation and page faults each time.
    private uint _instanceBuffer;
    private int _instanceBufferBytes;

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
        _instanced?.SetFrame(direction, color, ambient, viewPosition);
    }

    /// <summary>
    /// A model matrix made ready for <see cref="DrawInstanced"/>, with the instance's hull widths (as for
    /// <see cref="DrawHull"/>) in the column a placement leaves unused. It goes to the GPU as it lies in
    /// memory, where each of our rows is a column of the shader's matrix, so it crosses untransposed.
    /// </summary>
    public static Matrix4x4 InstanceTransform(Matrix4x4 model, float hullWidth = 0f, float minHullPerDepth = 0f)
    {
        model.M14 = hullWidth;
        model.M24 = minHullPerDepth;
        return model;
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
        var program = Made(ref _hull, ToonShaderSource.HullVertex, ToonShaderSource.HullFragment);
        program.SetHull(material, width, minWidthPerDepth);
        Submit(program, mesh, material, model, _white);
    }

    /// <summary>
    /// Draws copies of one untextured mesh in one call, each placed by a matrix from <see cref="InstanceTransform"/>:
    /// their surfaces, or with <paramref name="hull"/> their ink hulls.
    /// </summary>
    public unsafe void DrawInstanced(MeshData mesh, Material material, ReadOnlySpan<Matrix4x4> instances, Matrix4x4 viewProjection, bool hull)
    {
        var program = hull
            ? Made(ref _instancedHull, ToonShaderSource.InstancedHullVertex, ToonShaderSource.HullFragment)
            : Made(ref _instanced, ToonShaderSource.InstancedVertex, ToonShaderSource.PlainFragment);
        if (hull)
        {
            // The widths come with each instance.
            program.SetHull(material, 0f, 0f);
        }
        else
        {
            program.SetSurface(material);
        }

        program.SetBaseColor(ToNormalised(RaylibBridge.ToColor(material.Color)));
        var shader = program.Shader;
        var gpu = MeshUpload.GetOrUpload(mesh);
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], RaylibBridge.ToRaylib(viewProjection));
        Rlgl.EnableVertexArray(gpu.VaoId);
        var bytes = instances.Length * sizeof(Matrix4x4);
        if (bytes > _instanceBufferBytes)
        {
            ReleaseInstanceBuffer();
            _instanceBufferBytes = Math.Max(bytes, 2 * _instanceBufferBytes);
            _instanceBuffer = Rlgl.LoadVertexBuffer(null, _instanceBufferBytes, true);
        }

        fixed (Matrix4x4* data = instances)
        {
            Rlgl.UpdateVertexBuffer(_instanceBuffer, data, bytes, 0);
        }

        const uint location = ToonShaderSource.INSTANCE_TRANSFORM_LOCATION;
        for (var column = 0u; column < MATRIX_COLUMNS; column++)
        {
            Rlgl.EnableVertexAttribute(location + column);
            Rlgl.SetVertexAttribute(location + column, MATRIX_COLUMNS, FLOAT, false, sizeof(Matrix4x4), (int)(column * sizeof(Vector4)));
            Rlgl.SetVertexAttributeDivisor(location + column, 1);
        }

        Rlgl.DrawVertexArrayElementsInstanced(0, 3 * mesh.TriangleCount, null, instances.Length);
        // The mesh's own draws read no instance data; leave its vertex array as it was.
        for (var column = 0u; column < MATRIX_COLUMNS; column++)
        {
            Rlgl.DisableVertexAttribute(location + column);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _counter?.Mesh(mesh.TriangleCount * instances.Length);
    }

    public void Dispose()
    {
        _plain.Dispose();
        _textured?.Dispose();
        _instanced?.Dispose();
        _hull?.Dispose();
        _instancedHull?.Dispose();
        ReleaseInstanceBuffer();
    }

    private void ReleaseInstanceBuffer()
    {
        if (_instanceBufferBytes > 0)
        {
            Rlgl.UnloadVertexBuffer(_instanceBuffer);
            _instanceBufferBytes = 0;
        }
    }

    private ToonProgram Textured() => Made(ref _textured, ToonShaderSource.Vertex, ToonShaderSource.TexturedFragment);

    private ToonProgram Made(ref ToonProgram? program, string vertex, string fragment)
    {
        if (program == null)
        {
            program = new ToonProgram(vertex, fragment);
            program.SetFrame(_frame.Direction, _frame.Color, _frame.Ambient, _frame.ViewPosition);
        }

        return program;
    }

    private static Vector4 ToNormalised(Color color) => new Vector4(color.R, color.G, color.B, color.A) / 255f;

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
