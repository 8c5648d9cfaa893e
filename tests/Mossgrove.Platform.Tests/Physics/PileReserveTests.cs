using System.Numerics;
using Jitter2;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

/// <summary>
/// A pane of loose shards kept hidden and shown again, as a shattered board's are: with the world
/// warmed up and a pile reserved, their falling into a heap grows none of the physics' lists.
/// </summary>
public class PileReserveTests
{
    private const int ROWS = 3;
    private const int COLUMNS = 4;
    private const float SHARD = 0.3f;
    private const int SETTLING_STEPS = 150;

    /// <summary>Jitter puts a hidden body to sleep over two steps.</summary>
    private const int HIDDEN_STEPS = 2;

    [Fact]
    public void ShardsFallingIntoAHeap_AllocateNothing_OnceReserved()
    {
        var scene = new PhysicsTestScene(warmedUp: true);
        var pane = Pane(scene);
        scene.World.ReservePile(ROWS * COLUMNS);
        // A rehearsal with the shards spread apart, each falling alone: the code runs once, but no heap forms.
        Shatter(scene, pane, heaped: false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Shatter(scene, pane, heaped: true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A heap it was: some shard came to rest on others, well above one lying on the floor.
        Assert.Contains(pane.Shards, shard => shard.Position.Y > SHARD * 1.5f);
    }

    [Fact]
    public void ReservedWorld_PlaysTheHeapAsOneWithout()
    {
        var plain = new PhysicsTestScene(warmedUp: true);
        var reserved = new PhysicsTestScene(warmedUp: true);
        var plainPane = Pane(plain);
        var reservedPane = Pane(reserved);
        reserved.World.ReservePile(ROWS * COLUMNS);

        Shatter(plain, plainPane, heaped: true);
        Shatter(reserved, reservedPane, heaped: true);

        for (var i = 0; i < plainPane.Shards.Count; i++)
        {
            Assert.Equal(plainPane.Shards[i].Position, reservedPane.Shards[i].Position);
            Assert.Equal(plainPane.Shards[i].Rotation, reservedPane.Shards[i].Rotation);
        }
    }

    [Fact]
    public void Accessors_FindJittersOwnMembers()
    {
        using var world = new World();
        var body = world.CreateRigidBody();

        Assert.NotNull(JitterPileReserve.Contacts(body));
        Assert.NotNull(JitterPileReserve.Connections(body));
        Assert.NotNull(JitterPileReserve.Members(body.Island));
        Assert.NotNull(JitterPileReserve.IslandPool(world));
        Assert.NotNull(JitterPileReserve.LeftSearchQueue(null));
        Assert.NotNull(JitterPileReserve.RightSearchQueue(null));
        Assert.NotNull(JitterPileReserve.VisitedBodiesLeft(null));
        Assert.NotNull(JitterPileReserve.VisitedBodiesRight(null));
    }

    /// <summary>A floor and a hidden pane of shards, each its own light rigid body, made and parked as a board's broken glass is.</summary>
    private static (SceneObject Root, List<RigidBody> Shards) Pane(PhysicsTestScene scene)
    {
        scene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var root = scene.Scene.CreateObject("Pane");
        var shards = new List<RigidBody>();
        for (var i = 0; i < ROWS * COLUMNS; i++)
        {
            var shard = scene.Scene.CreateObject("Shard", root.Transform);
            shard.Transform.LocalPosition = Spread(i);
            shard.AddComponent<BoxCollider>().Size = new Vector3(SHARD);
            var body = shard.AddComponent<RigidBody>();
            body.Mass = 0.1f;
            shards.Add(body);
        }

        // A frame of the scene's own, so the shards start, as the game's have long before a board breaks.
        scene.Scene.Step(PhysicsTestScene.STEP);
        Hide(scene, root);
        return (root, shards);
    }

    /// <summary>Shows the pane with its shards placed afresh and lets them fall and settle, then hides it again.</summary>
    private static void Shatter(PhysicsTestScene scene, (SceneObject Root, List<RigidBody> Shards) pane, bool heaped)
    {
        for (var i = 0; i < pane.Shards.Count; i++)
        {
            var shard = pane.Shards[i].Transform;
            shard.LocalPosition = heaped ? Heaped(i) : Spread(i);
            shard.LocalRotation = Quaternion.CreateFromYawPitchRoll(i * 0.1f, heaped ? 0f : i * 0.3f, 0f);
        }

        pane.Root.SetActive(true);
        scene.Steps(SETTLING_STEPS);
        Hide(scene, pane.Root);
    }

    /// <summary>Hides the pane long enough for its bodies to be put to sleep, as between two shatterings.</summary>
    private static void Hide(PhysicsTestScene scene, SceneObject root)
    {
        root.SetActive(false);
        scene.Steps(HIDDEN_STEPS);
    }

    private static Vector3 Spread(int shard) => new(shard % COLUMNS * 2f, 1f, shard / COLUMNS * 2f);

    /// <summary>Three layers of four, a little tighter than the shards' size, so each presses on several others as it settles.</summary>
    private static Vector3 Heaped(int shard) => new(shard % 2 * SHARD * 0.9f, 0.5f + shard / 4 * SHARD * 0.9f, shard / 2 % 2 * SHARD * 0.9f);
}
