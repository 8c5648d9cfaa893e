/*
 * Runs small headless scenes and checks where bodies end up and which contact callbacks they
 * receive. A test builds its shapes through PhysicsTestScene, adds a ContactRecorder before
 * stepping so no early event is lost, advances the world, then reads positions and the recorded
 * strings. Comparing the whole event list also proves that nothing was reported twice. Many ranges
 * follow from one sum: a floor 1 high at the origin has its top at 0.5, so a ball of radius 0.2
 * rests with its centre at 0.7.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

public class ContactTests
{
    [Theory]
    [InlineData(0.8f, 0.5f, float.MaxValue)]
    [InlineData(0f, 0f, 0.05f)]
    public void DroppedBall_ReboundsByBounciness_OnBox(float bounciness, float minRebound, float maxRebound)
    {
        var scene = new PhysicsTestScene();
        scene.Box("Floor", Vector3.Zero, new Vector3(4f, 1f, 4f));
        var ball = scene.Ball("Ball", new Vector3(0f, 2.5f, 0f), bounciness: bounciness);

        var heights = new List<float>();
        var bounced = false;
        for (var i = 0; i < 150; i++)
        {
            scene.Steps(1);
            heights.Add(ball.Position.Y);
            // Sampled after each step, since the upward speed is gone again by the time the ball
            // settles; 0.5 keeps small contact corrections from counting as a bounce.
            bounced |= ball.Velocity.Y > 0.5f;
        }

        var lowest = heights.Min();
        // The peak is sought only from the lowest sample onwards; otherwise the drop height of 2.5
        // would win and even a dead ball would seem to rebound.
        var reboundPeak = heights.Skip(heights.IndexOf(lowest)).Max();
        var rebound = reboundPeak - lowest;
        Assert.InRange(lowest, 0.6f, 0.75f);
        Assert.InRange(rebound, minRebound, maxRebound);
        Assert.Equal(bounciness > 0f, bounced);
    }

    [Fact]
    public void BallRestingOnBox_GetsOneCollisionEnter_AndOneExitWhenLifted()
    {
        var scene = new PhysicsTestScene();
        var floor = scene.Box("Floor", Vector3.Zero, new Vector3(4f, 1f, 4f));
        var floorRecorder = floor.SceneObject.AddComponent<ContactRecorder>();
        var ball = scene.Ball("Ball", new Vector3(0f, 1f, 0f));
        var ballRecorder = ball.SceneObject.AddComponent<ContactRecorder>();

        // Four seconds of lasting contact must still yield a single enter; the jump to y = 5 then
        // has one step in which to produce the exit.
        scene.Steps(200);
        ball.Position = new Vector3(0f, 5f, 0f);
        scene.Steps(1);

        Assert.Equal(new[] { "CollisionEnter:Floor", "CollisionExit:Floor" }, ballRecorder.Events);
        Assert.Equal(new[] { "CollisionEnter:Ball", "CollisionExit:Ball" }, floorRecorder.Events);
        // The recorder's copy from the moment of impact: the normal points towards the receiving
        // ball, and the contact point lies near the floor's top at 0.5.
        var hit = ballRecorder.Collisions[0];
        Assert.True(hit.Normal.Y > 0.9f, $"normal {hit.Normal} should point from the floor to the ball");
        Assert.True(hit.RelativeVelocity.Y < -1f, $"relative velocity {hit.RelativeVelocity} should be the ball's approach");
        Assert.InRange(hit.Point.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void ColliderBelowRigidBody_ReportsToBothObjects()
    {
        var scene = new PhysicsTestScene();
        scene.Box("Floor", Vector3.Zero, new Vector3(4f, 1f, 4f));
        var root = scene.Scene.CreateObject("Ball");
        root.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var body = root.AddComponent<RigidBody>();
        var rootRecorder = root.AddComponent<ContactRecorder>();
        // Position is set in world space after parenting, so the shell hangs 0.5 below the root.
        // It comes to rest at 0.7, which puts the root at 1.2, inside the range asserted below.
        var child = scene.Sphere("Shell", new Vector3(0f, 1f, 0f), 0.2f, root.Transform);
        var childRecorder = child.SceneObject.AddComponent<ContactRecorder>();

        scene.Steps(100);

        Assert.Same(body, child.AttachedRigidBody);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, rootRecorder.Events);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, childRecorder.Events);
        Assert.InRange(root.Transform.Position.Y, 1.15f, 1.25f);
    }

    [Fact]
    public void IgnoredLayers_PassThroughEachOther()
    {
        var ghost = Layers.NameToLayer("PhysicsTestGhost");
        var scene = new PhysicsTestScene();
        scene.World.IgnoreLayerCollision(ghost, Layers.DEFAULT);
        scene.Box("Floor", Vector3.Zero, new Vector3(4f, 1f, 4f));
        var passing = scene.Ball("Ghost", new Vector3(0f, 1f, 0f));
        passing.SceneObject.Layer = ghost;
        var resting = scene.Ball("Solid", new Vector3(1f, 1f, 0f));

        scene.Steps(60);

        // Asked with the layers in the opposite order to the call that set them, so this also
        // checks that the matrix is symmetric.
        Assert.True(scene.World.GetIgnoreLayerCollision(Layers.DEFAULT, ghost));
        Assert.True(passing.Position.Y < -1f, $"ghost at {passing.Position}");
        Assert.InRange(resting.Position.Y, 0.65f, 0.75f);
    }

    [Fact]
    public void LayerMatrixChange_TakesEffect_WhileTheShapesAlreadyOverlap()
    {
        var ghost = Layers.NameToLayer("PhysicsTestGhost");
        var scene = new PhysicsTestScene();
        scene.World.IgnoreLayerCollision(ghost, Layers.DEFAULT);
        // This floor is 4 high, so its top is at 2 and the ball's underside starts at 2.1. Ten
        // ignored steps let the ball sink into it before the layers are made to collide.
        scene.Box("Floor", Vector3.Zero, new Vector3(4f, 4f, 4f));
        var ball = scene.Ball("Ball", new Vector3(0f, 2.3f, 0f));
        ball.SceneObject.Layer = ghost;
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();
        scene.Steps(10);
        var eventsWhileIgnored = recorder.Events.Count;

        scene.World.IgnoreLayerCollision(ghost, Layers.DEFAULT, ignore: false);
        scene.Steps(2);

        Assert.Equal(0, eventsWhileIgnored);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, recorder.Events);
    }

    [Fact]
    public void FrozenZ_StaysInItsPlane_UnderSidewaysForceAndSlantedContact()
    {
        var scene = new PhysicsTestScene();
        var ramp = scene.Box("Ramp", Vector3.Zero, new Vector3(4f, 0.5f, 4f));
        // Tilted about all three axes so that the contact normal has a z part, which pushes the
        // ball out of its plane in addition to the force below.
        ramp.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.5f, 0.3f);
        var ball = scene.Ball("Ball", new Vector3(0.2f, 1.5f, 0.5f));
        ball.Constraints = RigidBodyConstraints.FreezePositionZ;
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();

        for (var i = 0; i < 120; i++)
        {
            ball.AddForce(new Vector3(1f, 0f, 30f));
            scene.Steps(1);
            // Exact equality on purpose: a frozen axis must not drift at all, so a tolerance would
            // hide a small leak from the solver.
            Assert.Equal(0.5f, ball.Position.Z);
            Assert.Equal(0f, ball.Velocity.Z);
        }

        Assert.Contains("CollisionEnter:Ramp", recorder.Events);
    }

    public enum ObstacleMotion
    {
        SLIDE,
        TURN,
    }

    [Theory]
    [InlineData(ObstacleMotion.SLIDE)]
    [InlineData(ObstacleMotion.TURN)]
    public void ColliderMovedByItsTransform_StrikesBall(ObstacleMotion motion)
    {
        var scene = new PhysicsTestScene();
        // The bar is moved only through this parent, so its world pose changes while its own local
        // transform stays untouched.
        var pivot = scene.Scene.CreateObject("Pivot");
        var bar = scene.Box("Bar", Vector3.Zero, new Vector3(0.1f, 0.5f, 3f));
        bar.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        // For TURN the bar, 3 long, is shifted by half its length so that it reaches from the
        // pivot out to z = 3. It sweeps from +z towards +x and meets the ball, which lies at 45
        // degrees, after about five steps of 0.14 radians.
        bar.Transform.LocalPosition = motion == ObstacleMotion.SLIDE ? Vector3.Zero : new Vector3(0f, 0f, 1.5f);
        var ball = scene.Ball("Ball", new Vector3(1f, 0f, 1f));
        ball.UseGravity = false;
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();

        for (var i = 0; i < 10; i++)
        {
            // 12 units per second, or 1.1 turns per second: one step moves the bar further than it is thick.
            if (motion == ObstacleMotion.SLIDE)
            {
                pivot.Transform.Position += new Vector3(0.24f, 0f, 0f);
            }
            else
            {
                pivot.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.14f);
            }

            scene.Steps(1);
        }

        Assert.Contains("CollisionEnter:Bar", recorder.Events);
        Assert.True(ball.Velocity.X > 2f, $"the ball should be knocked along +x, velocity {ball.Velocity}");
    }

    [Fact]
    public void RingOfRimColliders_DeflectsBallDroppedOnTheRim()
    {
        var scene = new PhysicsTestScene();
        BuildRing(scene);
        // The rim sphere at x = 0.45 has radius 0.06. The ball's centre is 0.17 further out, less
        // than the 0.26 of both radii together, so it strikes the outer side and is deflected away
        // from the hole.
        var ball = scene.Ball("Ball", new Vector3(0.62f, 4f, 0f));
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();

        scene.Steps(80);

        Assert.Contains(recorder.Events, e => e.StartsWith("CollisionEnter:Rim", StringComparison.Ordinal));
        Assert.DoesNotContain("TriggerEnter:Goal", recorder.Events);
        Assert.True(ball.Position.X > 0.9f, $"the rim should push the ball outwards, at {ball.Position}");
    }

    [Fact]
    public void BallDroppedThroughRing_EntersAndExitsGoalTriggerOnce()
    {
        var scene = new PhysicsTestScene();
        var goal = BuildRing(scene);
        var goalRecorder = goal.SceneObject.AddComponent<ContactRecorder>();
        var ball = scene.Ball("Ball", new Vector3(0f, 4f, 0f));
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();

        for (var frame = 0; frame < 120; frame++)
        {
            // Goes through the scene's own frame step instead of Steps, with a frame length that
            // differs from the physics step; the trigger must still report one enter and one exit
            // over these two seconds.
            scene.Scene.Step(1f / 60f);
        }

        Assert.Equal(new[] { "TriggerEnter:Goal", "TriggerExit:Goal" }, recorder.Events);
        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball" }, goalRecorder.Events);
        Assert.True(ball.Position.Y < 1f, "the trigger must not hold the ball up");
    }

    [Fact]
    public void DeactivatedCollider_LeavesTheWorld_AndComesBackWhenReactivated()
    {
        var scene = new PhysicsTestScene();
        var floor = scene.Box("Floor", Vector3.Zero, new Vector3(4f, 1f, 4f));
        var ball = scene.Ball("Ball", new Vector3(0f, 1f, 0f));
        var recorder = ball.SceneObject.AddComponent<ContactRecorder>();
        scene.Steps(30);

        floor.SceneObject.SetActive(false);
        // No step runs between SetActive and the ray, so queries must see the change at once. The
        // ray passes at z = 2, clear of the ball, which therefore cannot be what it hits.
        var hiddenHit = scene.World.Raycast(new Vector3(0f, 5f, 2f), -Vector3.UnitY, 10f, Layers.ALL, out _);
        scene.Steps(20);
        var fallen = ball.Position.Y;
        floor.SceneObject.SetActive(true);
        var shownHit = scene.World.Raycast(new Vector3(0f, 5f, 2f), -Vector3.UnitY, 10f, Layers.ALL, out _);
        ball.Position = new Vector3(0f, 1.5f, 0f);
        // The ball gained speed while the floor was gone; without clearing it, the second landing
        // would start with that fall.
        ball.Velocity = Vector3.Zero;
        scene.Steps(60);

        Assert.False(hiddenHit);
        Assert.True(fallen < 0.5f, $"the ball should fall once the floor is gone, at {fallen}");
        Assert.True(shownHit);
        Assert.InRange(ball.Position.Y, 0.65f, 0.75f);
        // Two enters in a row: deactivating the floor ends the contact without a CollisionExit,
        // and the new landing counts as a fresh contact.
        Assert.Equal(new[] { "CollisionEnter:Floor", "CollisionEnter:Floor" }, recorder.Events);
    }

    [Fact]
    public void CallbackHidingAnAlreadyServedCollider_DoesNotCostTheRemainingEvents()
    {
        var scene = new PhysicsTestScene();
        scene.Box("Floor", Vector3.Zero, new Vector3(6f, 1f, 6f));
        // The three balls start at resting height, so their contacts begin within the few steps
        // run here. Second's callback then deactivates First while the world is handing out
        // events, and Third must still get its own.
        var first = scene.Ball("First", new Vector3(-1f, 0.7f, 0f));
        var second = scene.Ball("Second", new Vector3(0f, 0.7f, 0f));
        var third = scene.Ball("Third", new Vector3(1f, 0.7f, 0f));
        second.SceneObject.AddComponent<HideOnCollision>().Target = first.SceneObject;
        var recorder = third.SceneObject.AddComponent<ContactRecorder>();

        scene.Steps(3);

        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "CollisionEnter:Floor" }, recorder.Events);
    }

    /// <summary>
    /// Builds a ring of radius 0.45 at y = 3 and returns the trigger box just below it, spanning y
    /// 2.65 to 2.85. The 16 spheres stand about 0.18 apart, leaving gaps of under 0.06, so a ball
    /// of radius 0.2 cannot slip between them.
    /// </summary>
    private static BoxCollider BuildRing(PhysicsTestScene scene)
    {
        const int RIM_PARTS = 16;
        var ring = scene.Scene.CreateObject("Ring");
        ring.Transform.Position = new Vector3(0f, 3f, 0f);
        for (var i = 0; i < RIM_PARTS; i++)
        {
            var angle = i * MathF.Tau / RIM_PARTS;
            var rim = scene.Sphere($"Rim{i}", Vector3.Zero, 0.06f, ring.Transform);
            // Set as a local position, because the sphere was created at the world origin and not
            // around the raised ring.
            rim.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.45f, 0f, MathF.Sin(angle) * 0.45f);
            rim.SceneObject.Tag = "RingBorder";
        }

        return scene.Box("Goal", new Vector3(0f, 2.75f, 0f), new Vector3(0.5f, 0.2f, 0.5f), isTrigger: true);
    }
}
