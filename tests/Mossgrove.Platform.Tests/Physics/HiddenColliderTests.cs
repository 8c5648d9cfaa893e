using System.Numerics;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

/// <summary>Static colliders shown again after hiding, or prepared before they are first shown: a field coming back into play creates nothing, and plays as a new one would.</summary>
public class HiddenColliderTests
{
    private static readonly Vector3 _floorSize = new(4f, 1f, 4f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShowingAFloor_BuildsNothing_AndTheFloorHoldsTheBall(bool prepared)
    {
        var scene = new PhysicsTestScene();
        var ball = scene.Ball("Ball", new Vector3(0f, 2f, 0f));
        ball.UseGravity = false;
        var floor = HiddenFloor(scene, prepared, _floorSize);
        // A twin shown first, far off, so the world's own tables have grown to hold a floor.
        var twin = HiddenFloor(scene, prepared, _floorSize);
        twin.Transform.Position = new Vector3(20f, 0f, 0f);
        twin.SceneObject.SetActive(true);
        scene.Steps(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        floor.SceneObject.SetActive(true);
        scene.Steps(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        ball.UseGravity = true;
        scene.Steps(80);

        Assert.Equal(0, allocated);
        Assert.InRange(ball.Position.Y, 0.65f, 0.75f);
    }

    [Fact]
    public void FloorShownAgain_TakesTheNextDrop_AllocatingNothing()
    {
        var scene = new PhysicsTestScene();
        var floor = scene.Box("Floor", Vector3.Zero, _floorSize);
        var ball = scene.Ball("Ball", new Vector3(0f, 2f, 0f));
        scene.Steps(80);
        // Rehearsals of the drop to come, so what the physics and the scene set up on first uses is there.
        DropAgain(scene, floor, ball);
        DropAgain(scene, floor, ball);

        var before = GC.GetAllocatedBytesForCurrentThread();
        DropAgain(scene, floor, ball);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(ball.Position.Y, 0.65f, 0.75f);
    }

    [Fact]
    public void ShapePropertiesSetAgainUnchanged_BuildNothing()
    {
        var scene = new PhysicsTestScene();
        scene.Box("Floor", Vector3.Zero, _floorSize);
        var ball = scene.Ball("Ball", new Vector3(0f, 2f, 0f));
        var sphere = ball.SceneObject.GetComponent<SphereCollider>()!;
        scene.Steps(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        sphere.Radius = sphere.Radius;
        sphere.Material = sphere.Material;
        sphere.Center = sphere.Center;
        scene.Steps(1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShapeChangedWhileHidden_IsTheShapeShown(bool prepared)
    {
        var scene = new PhysicsTestScene();
        var floor = HiddenFloor(scene, prepared, _floorSize);
        floor.Size = new Vector3(4f, 3f, 4f);
        floor.SceneObject.SetActive(true);
        var ball = scene.Ball("Ball", new Vector3(0f, 3f, 0f));
        scene.Steps(80);

        Assert.InRange(ball.Position.Y, 1.65f, 1.75f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyedWhileHidden_LeavesNoBodyBehind_AndIsNotPreparedAgain(bool prepared)
    {
        var scene = new PhysicsTestScene();
        var floor = HiddenFloor(scene, prepared, _floorSize);
        var bodies = scene.World.BodyCount;

        scene.Scene.Destroy(floor.SceneObject);
        // Still among the roots until the frame ends, as a rebuilt scene's old objects are when the new ones are prepared.
        scene.World.PrepareDisabledColliders(floor.SceneObject);
        scene.Scene.Step(PhysicsTestScene.STEP);

        Assert.Equal(bodies - 1, scene.World.BodyCount);
    }

    /// <summary>A floor at the origin, hidden: once shown before, or never shown and prepared.</summary>
    private static BoxCollider HiddenFloor(PhysicsTestScene scene, bool prepared, Vector3 size)
    {
        var floor = scene.Scene.CreateObject("Floor");
        if (prepared)
        {
            floor.SetActive(false);
        }

        var box = floor.AddComponent<BoxCollider>();
        box.Size = size;
        if (prepared)
        {
            scene.World.PrepareDisabledColliders(floor);
        }
        else
        {
            scene.Steps(2);
            floor.SetActive(false);
        }

        scene.Steps(2);
        return box;
    }

    private static void DropAgain(PhysicsTestScene scene, BoxCollider floor, RigidBody ball)
    {
        floor.SceneObject.SetActive(false);
        scene.Steps(2);
        ball.Position = new Vector3(0f, 2f, 0f);
        ball.Velocity = Vector3.Zero;
        floor.SceneObject.SetActive(true);
        scene.Steps(80);
    }
}
