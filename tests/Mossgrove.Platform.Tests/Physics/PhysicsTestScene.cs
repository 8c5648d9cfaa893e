/*
 * Bundles a scene and its physics world so that tests can build shapes in one call and advance
 * time by hand. The constructor registers the world with the scene, the builders add objects to
 * that scene, and Steps moves the simulation on.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

/// <summary>A headless scene with a physics world and builders for the usual test shapes.</summary>
internal sealed class PhysicsTestScene
{
    /// <summary>
    /// Seconds per physics step: 50 steps make one second, and step counts in the tests rely on it.
    /// </summary>
    public const float STEP = 0.02f;

    public PhysicsTestScene(bool warmedUp = false)
    {
        World = new PhysicsWorld();
        if (warmedUp)
        {
            // Has to happen before any shape is built, because WarmUp throws once the world holds
            // bodies.
            World.WarmUp();
        }

        Scene.AddSystem(World);
    }

    public Scene Scene { get; } = new();

    public PhysicsWorld World { get; }

    public RigidBody Ball(string name, Vector3 position, float radius = 0.2f, float bounciness = 0f, Transform? parent = null)
    {
        var ball = Scene.CreateObject(name, parent);
        ball.Transform.Position = position;
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.Material = new PhysicsMaterial { Bounciness = bounciness };
        return ball.AddComponent<RigidBody>();
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, bool isTrigger = false, int layer = Layers.DEFAULT)
    {
        var box = Scene.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = isTrigger;
        return collider;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, Transform? parent = null)
    {
        var sphere = Scene.CreateObject(name, parent);
        sphere.Transform.Position = position;
        var collider = sphere.AddComponent<SphereCollider>();
        collider.Radius = radius;
        return collider;
    }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Steps the world directly, so the scene's own frame work does not run; tests that
            // need it call Scene.Step.
            World.FixedStep(STEP);
        }
    }
}
