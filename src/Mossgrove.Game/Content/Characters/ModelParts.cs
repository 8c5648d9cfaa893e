using System.Collections.Concurrent;
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Characters;

/// <summary>Shared meshes and the one way models here add a drawn piece.</summary>
public static class ModelParts
{
    // Concurrent because scenes may be built on several threads at once (tests do).
    private static readonly ConcurrentDictionary<string, MeshData> _meshes = new();

    public static MeshData Sphere => Cached("sphere", static () => MeshFactory.Sphere(0.5f, 24));

    public static MeshData Gem => Cached("gem", static () => Balls.GemMesh.Create());

    public static MeshData Cube => Cached("cube", static () => MeshFactory.Box(Vector3.One));

    public static MeshData Cylinder => Cached("cylinder", static () => MeshFactory.Cylinder(0.5f, 1f, 16));

    /// <summary>A flat round slab for floors, smooth at any size.</summary>
    public static MeshData Disc => Cached("disc", static () => MeshFactory.Cylinder(0.5f, 1f, 64));

    public static MeshData Cone => Cached("cone", static () => MeshFactory.Cone(0.5f, 1f, 16));

    public static MeshData Capsule(float radius, float height) =>
        Cached(FormattableString.Invariant($"capsule-{radius:0.###}-{height:0.###}"), () => MeshFactory.Capsule(radius, height, 16));

    public static MeshData RoundedBox(Vector3 size, float radius) =>
        Cached(FormattableString.Invariant($"rbox-{size.X:0.###}-{size.Y:0.###}-{size.Z:0.###}-{radius:0.###}"), () => MeshFactory.RoundedBox(size, radius, 3));

    /// <summary>A ring of tube radius <paramref name="tube"/> relative to a unit ring radius; scale it to size.</summary>
    public static MeshData Torus(float tube) => Cached(FormattableString.Invariant($"torus-{tube:0.###}"), () => MeshFactory.Torus(1f, tube, 40, 8));

    public static Material Toon(Vector4 color, float outline = 0.012f) => new(color) { OutlineWidth = outline };

    public static SceneObject Add(Scene scene, string name, Transform parent, MeshData mesh, Material material, Vector3 position, Vector3? scale = null, Vector3? euler = null)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale ?? Vector3.One;
        if (euler is { } angles)
        {
            part.Transform.LocalEulerAngles = angles;
        }

        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }

    private static MeshData Cached(string key, Func<MeshData> create) => _meshes.GetOrAdd(key, _ => create());
}
