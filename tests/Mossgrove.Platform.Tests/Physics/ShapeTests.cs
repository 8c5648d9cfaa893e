/*
 * Checks that collider shapes have the right size, by dropping a ball on them or casting a ray
 * down at them. The first test covers each kind with its scale and centre, and the later ones
 * change a collider after a step has run, so a shape that is built once and never refreshed gives
 * the old distance. One test feeds a mesh a bad index and expects a warning instead of a collision
 * shape.
 */
using System.Numerics;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Physics;

/// <summary>Each collider kind, sized so that its top lies at y = 0.5, catches a ball of radius 0.2 at y = 0.7.</summary>
public class ShapeTests
{
    [Theory]
    [InlineData("box")]
    [InlineData("scaled box")]
    [InlineData("sphere with centre")]
    [InlineData("scaled sphere")]
    [InlineData("capsule along x")]
    [InlineData("capsule along z")]
    [InlineData("cylinder")]
    [InlineData("mesh")]
    public void Collider_CatchesDroppedBall_AtItsScaledTop(string kind)
    {
        var scene = new PhysicsTestScene();
        var support = scene.Scene.CreateObject("Support");
        switch (kind)
        {
            case "box":
                support.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 3f);
                break;
            case "scaled box":
                // Scale multiplies size: 2 * 0.5 gives a height of 1 and a top at 0.5. The sphere
                // scaled by 2 works the same way, 0.25 becoming 0.5.
                support.Transform.LocalScale = new Vector3(3f, 0.5f, 3f);
                support.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
                break;
            case "sphere with centre":
                var sphere = support.AddComponent<SphereCollider>();
                sphere.Radius = 1f;
                // The centre offset lowers the sphere of radius 1, so its top is at -0.5 + 1 =
                // 0.5.
                sphere.Center = new Vector3(0f, -0.5f, 0f);
                break;
            case "scaled sphere":
                support.Transform.LocalScale = new Vector3(2f, 2f, 2f);
                support.AddComponent<SphereCollider>().Radius = 0.25f;
                break;
            case "capsule along x":
            case "capsule along z":
                var capsule = support.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.5f;
                capsule.Height = 3f;
                // Lying down, the capsule's top is its radius, 0.5. If the direction were ignored
                // and it stood upright, its height of 3 would put the top at 1.5.
                capsule.Direction = kind.EndsWith('x') ? ColliderAxis.X : ColliderAxis.Z;
                break;
            case "cylinder":
                var cylinder = support.AddComponent<CylinderCollider>();
                cylinder.Radius = 1.5f;
                cylinder.Height = 1f;
                break;
            case "mesh":
                // The ball lands inside one triangle, away from the shared edge.
                support.Transform.Position = new Vector3(-1f, 0.5f, 0.5f);
                // Both triangles are wound so that their right-handed normal points up, towards
                // the ball. In mesh space the ball comes down at x = 1, z = -0.5, inside the first
                // triangle, while the shared edge runs along x = z.
                support.AddComponent<MeshCollider>().SetTriangles(
                    new[] { new Vector3(-2f, 0f, -2f), new Vector3(2f, 0f, -2f), new Vector3(2f, 0f, 2f), new Vector3(-2f, 0f, 2f) },
                    new[] { 0, 2, 1, 0, 3, 2 });
                break;
        }

        var ball = scene.Ball("Ball", new Vector3(0f, 1.5f, 0f));
        scene.Steps(100);

        // The range sits around the ideal 0.7 and leaves a little room for the ball sinking into
        // its support.
        Assert.InRange(ball.Position.Y, 0.66f, 0.72f);
        Assert.True(new Vector2(ball.Position.X, ball.Position.Z).Length() < 0.05f, $"the ball should stay put, at {ball.Position}");
    }

    [Fact]
    public void MeshCollider_WithBrokenIndices_LogsAndCollidesWithNothing()
    {
        using var log = new LogCapture();
        var scene = new PhysicsTestScene();
        var floor = scene.Scene.CreateObject("Floor");
        // Index 7 is out of range for three vertices. The ball at x = z = 0.2 is above where the
        // triangle would be, so only a missing shape lets it fall below zero.
        floor.AddComponent<MeshCollider>().SetTriangles(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, new[] { 0, 1, 7 });
        var ball = scene.Ball("Ball", new Vector3(0.2f, 0.5f, 0.2f));

        scene.Steps(30);

        Assert.True(log.Contains(LogLevel.Warning, "Mesh collider on Floor"));
        Assert.True(ball.Position.Y < 0f);
    }

    [Fact]
    public void Collider_RebuildsItsShape_WhenItsScaleChanges()
    {
        var scene = new PhysicsTestScene();
        var box = scene.Box("Box", Vector3.Zero, Vector3.One);
        scene.Steps(1);

        // The height of 1 becomes 4 and the top rises from 0.5 to 2, so the ray from y = 5 travels
        // 3; a stale shape would give 4.5.
        box.Transform.LocalScale = new Vector3(1f, 4f, 1f);
        scene.Steps(1);

        Assert.True(scene.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, Platform.Core.Layers.ALL, out var hit));
        Assert.Equal(3f, hit.Distance, 3);
    }

    /// <summary>A live collider at the origin is resized after its first step; a ray from y = 5 then meets its new top.</summary>
    [Theory]
    [InlineData("box size", 3f)]
    [InlineData("sphere radius", 3f)]
    [InlineData("capsule height", 2f)]
    [InlineData("capsule direction", 4.5f)]
    [InlineData("cylinder height", 2f)]
    [InlineData("centre", 3f)]
    public void Collider_RebuildsItsShape_WhenAShapePropertyChanges(string change, float expectedDistance)
    {
        var scene = new PhysicsTestScene();
        var support = scene.Scene.CreateObject("Support");
        // Only one property is set in each case and the rest keep their defaults, on which the
        // expected distances depend. A capsule of height 6 tops out at 3, giving 2; turned along
        // x, it tops out at its radius of 0.5, giving 4.5. The last arm handles "centre": 1.5 plus
        // half of a default size of 1 is 2, giving 3.
        Action resize = change switch
        {
            "box size" => ResizeAfterAdding<BoxCollider>(support, c => c.Size = new Vector3(1f, 4f, 1f)),
            "sphere radius" => ResizeAfterAdding<SphereCollider>(support, c => c.Radius = 2f),
            "capsule height" => ResizeAfterAdding<CapsuleCollider>(support, c => c.Height = 6f),
            "capsule direction" => ResizeAfterAdding<CapsuleCollider>(support, c => c.Direction = ColliderAxis.X),
            "cylinder height" => ResizeAfterAdding<CylinderCollider>(support, c => c.Height = 6f),
            _ => ResizeAfterAdding<BoxCollider>(support, c => c.Center = new Vector3(0f, 1.5f, 0f)),
        };
        scene.Steps(1);

        resize();
        scene.Steps(1);

        Assert.True(scene.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, Platform.Core.Layers.ALL, out var hit));
        Assert.Equal(expectedDistance, hit.Distance, 3);
    }

    /// <summary>
    /// Adds the collider at once but returns the change as an action, so the caller can run a step
    /// in between and the default shape is live before it is altered.
    /// </summary>
    private static Action ResizeAfterAdding<T>(Platform.Core.SceneObject owner, Action<T> resize)
        where T : Collider, new()
    {
        var collider = owner.AddComponent<T>();
        return () => resize(collider);
    }
}
