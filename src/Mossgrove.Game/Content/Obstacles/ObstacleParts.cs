using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>
/// The pieces every obstacle figure is made of. Solid pieces carry a collider tagged "Obstacle";
/// figures stand in the local y-z plane, across the throw, which runs along local +x.
/// </summary>
public static class ObstacleParts
{
    public static readonly PhysicsMaterial Surface = new() { Bounciness = 0.45f, Friction = 0.3f };

    private const int HOOP_COLLIDERS = 16;

    public static SceneObject Pivot(Scene scene, string name, Transform parent, Vector3 localPosition)
    {
        var pivot = scene.CreateObject(name, parent);
        pivot.Transform.LocalPosition = localPosition;
        return pivot;
    }

    /// <summary>A bevelled block, solid.</summary>
    public static SceneObject Block(Scene scene, string name, Transform parent, Vector3 localPosition, Vector3 size, Material material)
    {
        var block = Drawn(scene, name, parent, localPosition, MeshFactory.RoundedBox(size, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.2f), material);
        Solid(block).AddComponent<BoxCollider>().Size = size;
        return block;
    }

    /// <summary>A square-section bar from one point to another, solid.</summary>
    public static SceneObject Bar(Scene scene, string name, Transform parent, Vector3 from, Vector3 to, float thickness, Material material)
    {
        var size = new Vector3(thickness, Vector3.Distance(from, to), thickness);
        var bar = Block(scene, name, parent, (from + to) / 2f, size, material);
        bar.Transform.LocalRotation = AlongY(to - from);
        return bar;
    }

    /// <summary>An undrawn solid slab from one point to another, <paramref name="depth"/> wide across the throw; lines see-through parts.</summary>
    public static SceneObject Barrier(Scene scene, string name, Transform parent, Vector3 from, Vector3 to, float thickness, float depth)
    {
        var barrier = Pivot(scene, name, parent, (from + to) / 2f);
        barrier.Transform.LocalRotation = AlongY(to - from);
        Solid(barrier).AddComponent<BoxCollider>().Size = new Vector3(thickness, Vector3.Distance(from, to), depth);
        return barrier;
    }

    public static SceneObject Ball(Scene scene, string name, Transform parent, Vector3 localPosition, float radius, Material material)
    {
        var ball = Drawn(scene, name, parent, localPosition, MeshFactory.Sphere(radius), material);
        Solid(ball).AddComponent<SphereCollider>().Radius = radius;
        return ball;
    }

    /// <summary>A metal hub seen end-on by the player: a short cylinder along x. Drawn only; the figure around it is what strikes.</summary>
    public static SceneObject Hub(Scene scene, Transform parent, Vector3 localPosition, float radius)
    {
        var hub = Drawn(scene, "Hub", parent, localPosition, MeshFactory.Cylinder(radius, 0.3f), ObstaclePalette.Metal());
        hub.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        return hub;
    }

    /// <summary>A thin metal rod, drawn only.</summary>
    public static SceneObject Rod(Scene scene, Transform parent, Vector3 from, Vector3 to, float radius)
    {
        var rod = Drawn(scene, "Rod", parent, (from + to) / 2f, MeshFactory.Cylinder(radius, Vector3.Distance(from, to), 10), ObstaclePalette.Metal());
        rod.Transform.LocalRotation = AlongY(to - from);
        return rod;
    }

    /// <summary>A hoop standing across the throw (its opening faces the player), solid along its tube.</summary>
    public static SceneObject Hoop(Scene scene, string name, Transform parent, Vector3 localPosition, float radius, float tube, Material material)
    {
        var hoop = Pivot(scene, name, parent, localPosition);
        var lying = Drawn(scene, "Model", hoop.Transform, Vector3.Zero, MeshFactory.Torus(radius, tube, 40, 10), material);
        lying.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var chord = 2f * radius * MathF.Sin(MathF.PI / HOOP_COLLIDERS);
        var middle = radius * MathF.Cos(MathF.PI / HOOP_COLLIDERS);
        for (var i = 0; i < HOOP_COLLIDERS; i++)
        {
            var angle = 2f * MathF.PI * (i + 0.5f) / HOOP_COLLIDERS;
            var piece = Pivot(scene, "Tube" + i, hoop.Transform, new Vector3(0f, middle * MathF.Cos(angle), middle * MathF.Sin(angle)));
            piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
            var capsule = Solid(piece).AddComponent<CapsuleCollider>();
            capsule.Direction = ColliderAxis.Z;
            capsule.Radius = tube;
            capsule.Height = chord + 2f * tube;
        }

        return hoop;
    }

    /// <summary>A piece that is drawn and does not collide.</summary>
    public static SceneObject Drawn(Scene scene, string name, Transform parent, Vector3 localPosition, MeshData mesh, Material material)
    {
        var drawn = Pivot(scene, name, parent, localPosition);
        var renderer = drawn.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return drawn;
    }

    /// <summary>The rotation that turns local +y onto <paramref name="direction"/>.</summary>
    public static Quaternion AlongY(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)), MathF.Acos(dot));
    }

    private static SceneObject Solid(SceneObject part)
    {
        part.Tag = SceneTags.OBSTACLE;
        return part;
    }
}
