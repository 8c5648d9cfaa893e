using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The physical ball "Ball": a sphere collider and a rigid body, kinematic until it is thrown,
/// with an empty "ActionBalls" holder for the thrown-ball models and the streak trails.
/// </summary>
public static class BallBuilder
{
    public const string NAME = "Ball";

    public const string MODELS_HOLDER = "ActionBalls";

    public const float RADIUS = 0.22f;

    public const float MASS = 1f;

    /// <summary>A throw's torque equals its force, far more than a ball spins; the body holds its spin below this.</summary>
    public const float MAX_SPIN = 15f;

    public static readonly PhysicsMaterial Surface = new() { Bounciness = 0.6f, Friction = 0.2f };

    public static SceneObject Build(Scene scene, Transform? parent = null)
    {
        var ball = WorldShapes.Empty(scene, NAME, parent, Vector3.Zero);
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = RADIUS;
        sphere.Material = Surface;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = MASS;
        body.LinearDrag = 0f;
        body.AngularDrag = 0.5f;
        body.ContinuousCollision = true;
        body.IsKinematic = true;
        ball.AddComponent<SpinLimiter>().MaxSpin = MAX_SPIN;
        WorldShapes.Empty(scene, MODELS_HOLDER, ball.Transform, Vector3.Zero);
        TrailEffectsBuilder.Build(scene, ball.Transform);
        return ball;
    }
}
