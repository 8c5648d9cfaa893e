/*
 * Checks that the ball's spin is capped when the throwing force is also applied as torque, as
 * ShotLab does.
 */
using System.Numerics;
using Mossgrove.Game.Content.World;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Content.World;

public class BallSpinTests
{
    [Fact]
    public void Ball_ThrownWithItsForceAsTorque_SpinsNoFasterThanItsLimit()
    {
        var scene = new Scene();
        scene.AddSystem(new PhysicsWorld());
        var body = BallBuilder.Build(scene).GetComponent<RigidBody>()!;
        scene.Step(0.02f);
        // About 414 long, a strong throw.
        var force = new Vector3(250f, 330f, 0f);

        body.IsKinematic = false;
        body.AddForce(force);
        body.AddTorque(force);
        scene.Step(0.02f);
        scene.Step(0.02f);

        Assert.True(body.AngularVelocity.Length() <= BallBuilder.MAX_SPIN + 1e-3f);
        // Guards against a false pass: a ball that never turned would also be under the limit.
        Assert.True(body.AngularVelocity.Length() > 1f);
    }
}
