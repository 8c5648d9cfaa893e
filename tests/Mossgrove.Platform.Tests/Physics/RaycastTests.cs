/*
 * Checks single-hit and multi-hit ray queries against a small scene that each test builds afresh
 * through BuildWall: a solid wall and, on its positive z side, a trigger board. Rays from z = -5
 * meet the wall first and rays from z = 3 meet the board first, so the origin decides which
 * collider is nearest. Layer mask, trigger flag, maximum distance and buffer length then decide
 * which hits are reported.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// A layer index, not a mask: it has to be shifted (1 &lt;&lt; _aimLayer) before it can serve
    /// as a ray mask.
    /// </summary>
    private static readonly int _aimLayer = Layers.NameToLayer("PhysicsTestAimBoard");

    [Fact]
    public void Raycast_ReportsNearestHit_WithDistancePointNormalAndCollider()
    {
        var scene = BuildWall();

        // The direction has length 2, yet the distance is expected in world units: the wall's near
        // face is at z = -0.5, which is 4.5 from z = -5.
        var found = scene.World.Raycast(new Vector3(0f, 1f, -5f), new Vector3(0f, 0f, 2f), 20f, Layers.ALL, out var hit);

        Assert.True(found);
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, -0.5f), hit.Point) < 1e-3f, $"point {hit.Point}");
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
        Assert.Null(hit.RigidBody);
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(4.6f, true)]
    public void Raycast_StopsAtMaxDistance(float maxDistance, bool expected)
    {
        var scene = BuildWall();

        Assert.Equal(expected, scene.World.Raycast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, maxDistance, Layers.ALL, out _));
    }

    [Fact]
    public void Raycast_SkipsCollidersOutsideTheLayerMask()
    {
        var scene = BuildWall();
        // Clearing the default layer's bit drops the wall, so the ray must go on through it to the
        // board; hitTriggers is needed too, as the board is a trigger.
        var mask = Layers.ALL & ~(1 << Layers.DEFAULT);

        var found = scene.World.Raycast(new Vector3(0f, 1f, -5f), Vector3.UnitZ, 20f, mask, out var hit, hitTriggers: true);

        Assert.True(found);
        Assert.Equal("AimBoard", hit.Collider.Name);
    }

    [Theory]
    [InlineData(true, new[] { "AimBoard", "Wall" })]
    [InlineData(false, new[] { "Wall" })]
    public void RaycastAll_ListsHitsNearestFirst_WithTriggersOnlyWhenAsked(bool hitTriggers, string[] expected)
    {
        var scene = BuildWall();
        var hits = new RaycastHit[4];

        // From behind the board, looking back through it at the wall.
        var count = scene.World.RaycastAll(new Vector3(0f, 1f, 3f), -Vector3.UnitZ, 10f, Layers.ALL, hits, hitTriggers);

        Assert.Equal(expected, hits.Take(count).Select(h => h.Collider.Name).ToArray());
    }

    [Fact]
    public void RaycastAll_KeepsTheNearestHits_WhenTheBufferIsShort()
    {
        var scene = BuildWall();
        // One slot for two candidates: the board's face at z = 1.55 is 1.45 away, the wall's at z
        // = 0.5 is 2.5 away. The board must win the slot, and the count must not exceed the
        // buffer.
        var hits = new RaycastHit[1];

        var count = scene.World.RaycastAll(new Vector3(0f, 1f, 3f), -Vector3.UnitZ, 10f, Layers.ALL, hits, hitTriggers: true);

        Assert.Equal(1, count);
        Assert.Equal("AimBoard", hits[0].Collider.Name);
    }

    [Fact]
    public void AimLayerThatCollidesWithNothing_LetsBallsThrough_ButIsStillHitByRays()
    {
        var scene = BuildWall();
        var ball = scene.Ball("Ball", new Vector3(0f, 1f, 2f));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0f, 0f, -3f);

        scene.Steps(10);

        Assert.True(ball.Position.Z < 1.5f, $"the ball should pass the board, at {ball.Position}");
        Assert.True(scene.World.Raycast(new Vector3(0f, 1f, 3f), -Vector3.UnitZ, 10f, 1 << _aimLayer, out var hit, hitTriggers: true));
        Assert.Equal("AimBoard", hit.Collider.Name);
    }

    /// <summary>A solid wall at z = 0 and, in front of it at z = 1.5, a trigger board on a layer that collides with nothing.</summary>
    private static PhysicsTestScene BuildWall()
    {
        var scene = new PhysicsTestScene();
        // The loop also pairs the aim layer with itself, so no layer is left that it collides
        // with.
        for (var layer = 0; layer < Layers.COUNT; layer++)
        {
            scene.World.IgnoreLayerCollision(_aimLayer, layer);
        }

        scene.Box("Wall", new Vector3(0f, 1f, 0f), new Vector3(4f, 4f, 1f));
        scene.Box("AimBoard", new Vector3(0f, 1f, 1.5f), new Vector3(2f, 2f, 0.1f), isTrigger: true, layer: _aimLayer);
        return scene;
    }
}
