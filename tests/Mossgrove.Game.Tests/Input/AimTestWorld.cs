using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Input;

/// <summary>A headless scene with a physics world, a fake game controller and builders for the ball and boards.</summary>
internal sealed class AimTestWorld
{
    public AimTestWorld()
    {
        World = new PhysicsWorld();
        Scene.AddSystem(World);
        Host = Scene.CreateObject("GameManager").AddComponent<FakeInputHost>();
    }

    public Scene Scene { get; } = new();

    public PhysicsWorld World { get; }

    public FakeInputHost Host { get; }

    /// <summary>A ball at rest, held kinematic as the game holds it before a throw.</summary>
    public RigidBody Ball(
        float mass = 1f, Vector3 position = default, float drag = 0f, bool useGravity = true,
        RigidBodyConstraints constraints = RigidBodyConstraints.FreezePositionZ)
    {
        var ball = Scene.CreateObject("Ball");
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>().Radius = 0.2f;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = mass;
        body.LinearDrag = drag;
        body.UseGravity = useGravity;
        body.Constraints = constraints;
        body.IsKinematic = true;
        return body;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, string layer, bool isTrigger = false)
    {
        var box = Scene.CreateObject(name);
        box.Layer = Layers.NameToLayer(layer);
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = isTrigger;
        return collider;
    }
}
