/*
 * Checks small scene components that act by themselves once attached: hiding after a delay,
 * restoring a rotation, spinning, and blowing shards apart. Each test builds its own object in a
 * fresh scene and drives it through Step, which turns seconds into frames of 1/60 second.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Core;

public class SceneHelpersTests
{
    private readonly Scene _scene = new();

    [Fact]
    public void AutoOff_HidesItsObjectTwoSecondsAfterEachShowing()
    {
        var effect = _scene.CreateObject("Effect");
        effect.AddComponent<AutoOffComponent>();

        // The object is still shown at 1.9 seconds and hidden by 2.1. Showing it again has to
        // restart the full delay, hence the second wait of 1.9.
        Step(1.9f);
        Assert.True(effect.ActiveSelf);
        Step(0.2f);
        Assert.False(effect.ActiveSelf);

        effect.SetActive(true);
        Step(1.9f);
        Assert.True(effect.ActiveSelf);
    }

    [Fact]
    public void DefaultRotationSetter_RestoresTheStoredRotationWhenShown()
    {
        var figure = _scene.CreateObject("Figure");
        figure.AddComponent<DefaultRotationSetter>().rotation = new Vector3(0f, 90f, 0f);
        figure.SetActive(false);
        // Changed while hidden, so the 10 degrees must be replaced by the stored 90 at the moment
        // of showing.
        figure.Transform.LocalEulerAngles = new Vector3(0f, 10f, 0f);

        figure.SetActive(true);

        Assert.Equal(90f, figure.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Rotator3D_TurnsBySpeedPerPhysicsStep()
    {
        var rotor = _scene.CreateObject("Rotor");
        rotor.AddComponent<Rotator3D>().Speed = new Vector3(0f, 0f, 50f);

        Step(1f);

        Assert.Equal(50f, rotor.Transform.LocalEulerAngles.Z, 0);
    }

    [Fact]
    public void DestroyedGlass_PushesShardsAwayFromTheBlast()
    {
        // Gravity is off so that only the blast moves the shards.
        _scene.AddSystem(new PhysicsWorld { Gravity = Vector3.Zero });
        var glass = _scene.CreateObject("Glass");
        var left = Shard(glass, new Vector3(-0.5f, 0f, 0f));
        var right = Shard(glass, new Vector3(0.5f, 0f, 0f));
        // Added after the shards, which are already children with bodies when the component
        // starts.
        glass.AddComponent<DestroyedGlassScript>();

        Step(0.1f);

        Assert.True(left.Velocity.X < 0f && right.Velocity.X > 0f, $"left {left.Velocity}, right {right.Velocity}");
    }

    private RigidBody Shard(SceneObject glass, Vector3 position)
    {
        var shard = _scene.CreateObject("Shard", glass.Transform);
        shard.Transform.LocalPosition = position;
        shard.AddComponent<BoxCollider>().Size = new Vector3(0.1f);
        return shard.AddComponent<RigidBody>();
    }

    private void Step(float seconds)
    {
        // The small margin absorbs rounding in the summed time, which could otherwise add a frame;
        // one second gives 60 frames.
        for (var t = 0f; t < seconds - 1e-4f; t += 1f / 60f)
        {
            _scene.Step(1f / 60f);
        }
    }
}
