using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Mossgrove.Platform.Services;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// Drops a pile of throwaway boxes and a fast ball with continuous collision through a throwaway
/// Jitter world, on the thread that will step the game, before play: the first shot, the first
/// glass breaking and the first pile coming to rest then find Jitter's code compiled and its
/// per-thread scratch (the collision solver, the tree's and islands' search lists) made and grown
/// to a heap, where they would otherwise make both mid-play. Jitter counts its ids in a plain
/// static, so no world may be made on another thread while this runs: a world made after
/// <see cref="Promise"/> waits for it.
/// </summary>
public static class PhysicsWarmUp
{
    private const int COLUMNS = 3;
    private const int LAYERS = 3;
    private const int STEPS = 30;
    private const float STEP = 1f / 60f;

    /// <summary>About as many bodies as the game scene carries its fixed colliders on.</summary>
    private const int FIXED_BODIES = 256;

    /// <summary>More than a scene moves at once: the tree's list of moved proxies grows to them.</summary>
    private const int DRIFTING_BODIES = 128;

    private const int CROWD_STEPS = 2;

    /// <summary>More bodies than any heap a scene makes, for the lists each thread walks a heap coming apart with; they hold only references.</summary>
    private const int SEARCH_BODIES = 64;

    /// <summary>
    /// A square of balls on the floor, each pressed against its neighbours: some five times the
    /// contacts a scene's biggest heap makes at once, spread over every shard of the world's pair
    /// table, so the table, the contact lists and the arbiter pool grow to more than play asks.
    /// Balls, as their contacts are the quickest to find.
    /// </summary>
    private const int HEAP_SIDE = 10;

    private const float HEAP_RADIUS = 0.25f;

    /// <summary>Less than a ball's width, so neighbours overlap a little and touch from the first step.</summary>
    private const float HEAP_SPACING = 0.48f;

    /// <summary>Balls alone on the floor, each an island of its own: more separate heaps than play solves at once.</summary>
    private const int LONE_BALLS = 32;

    /// <summary>How fast the heap is blown apart, so that all its contacts break in one step.</summary>
    private const float SCATTER_SPEED = 20f;

    private const string WARM_UP_FAILED = "Physics warm-up failed; play grows what it would have";

    private static readonly JVector _gravity = new(0f, -9.81f, 0f);

    private static readonly ManualResetEventSlim _done = new(initialState: true);

    /// <summary>Says a warm-up is coming on the stepping thread: worlds made meanwhile on other threads wait for it.</summary>
    public static void Promise() => _done.Reset();

    /// <summary>Warms up on this thread, which must be the one that steps the game, and lets waiting worlds go on.</summary>
    public static void Run()
    {
        try
        {
            using var world = new World { SolveMode = SolveMode.Deterministic };
            Pile(world, new List<JitterBody>());
            JitterPileReserve.ReserveSearch(SEARCH_BODIES);
        }
        catch (Exception e)
        {
            Log.Exception(e, WARM_UP_FAILED);
        }
        finally
        {
            _done.Set();
        }
    }

    internal static void WaitIfPromised() => _done.Wait();

    /// <summary>
    /// The same pile through a world of the game's own while it is still empty, beside as many
    /// fixed bodies as a scene holds: the world's own pools and lists grow to what play needs.
    /// </summary>
    internal static void In(World world)
    {
        var (broad, narrow, gravity) = (world.BroadPhaseFilter, world.NarrowPhaseFilter, world.Gravity);
        world.BroadPhaseFilter = null;
        world.NarrowPhaseFilter = null;
        world.Gravity = _gravity;
        var bodies = new List<JitterBody>();
        try
        {
            Crowd(world, bodies);
            Pile(world, bodies);
            // For a world stepped on the thread that builds it, as in tests; the game's stepping thread has its own from Run.
            JitterPileReserve.ReserveSearch(SEARCH_BODIES);
        }
        catch (Exception e)
        {
            // Play only grows in its frames what the warm-up would have grown.
            Log.Exception(e, WARM_UP_FAILED);
        }
        finally
        {
            RemoveAll(world, bodies);
            (world.BroadPhaseFilter, world.NarrowPhaseFilter, world.Gravity) = (broad, narrow, gravity);
        }
    }

    /// <summary>The fixed and drifting crowd and the pressed heap, stepped until the heap is blown apart, then taken out.</summary>
    private static void Crowd(World world, List<JitterBody> bodies)
    {
        for (var i = 0; i < FIXED_BODIES; i++)
        {
            var body = Add(world, bodies, new BoxShape(0.5f), new JVector(100f + i % 16 * 3f, 0f, i / 16 * 3f));
            body.MotionType = MotionType.Static;
        }

        for (var i = 0; i < DRIFTING_BODIES; i++)
        {
            var body = Add(world, bodies, new BoxShape(0.5f), new JVector(-100f - i % 16 * 3f, 50f, i / 16 * 3f));
            body.AffectedByGravity = false;
            body.Velocity = new JVector(0f, 0f, 1f);
        }

        var heap = Heap(world, bodies);
        // A step or two settles what the crowd grows; the pile then plays out alone, which is quicker.
        for (var i = 0; i < CROWD_STEPS; i++)
        {
            world.Step(STEP, multiThread: false);
        }

        Scatter(bodies, heap);
        world.Step(STEP, multiThread: false);
        RemoveAll(world, bodies);
    }

    /// <summary>The pressed square and the lone balls beside it on a floor of their own, out of the crowd's way; returns the square's first body.</summary>
    private static int Heap(World world, List<JitterBody> bodies)
    {
        var floor = Add(world, bodies, new BoxShape(60f, 1f, 60f), new JVector(0f, -100f, 0f));
        floor.MotionType = MotionType.Static;
        var first = bodies.Count;
        // Sunk a hair into the floor, so every ball touches it from the first step.
        var restingY = -100f + 0.5f + HEAP_RADIUS - 0.01f;
        for (var i = 0; i < HEAP_SIDE * HEAP_SIDE; i++)
        {
            Add(world, bodies, new SphereShape(HEAP_RADIUS), new JVector(i % HEAP_SIDE * HEAP_SPACING, restingY, i / HEAP_SIDE * HEAP_SPACING));
        }

        for (var i = 0; i < LONE_BALLS; i++)
        {
            Add(world, bodies, new SphereShape(HEAP_RADIUS), new JVector(-10f - i % 8 * 2f, restingY, i / 8 * 2f));
        }

        return first;
    }

    /// <summary>Sends every ball of the square off on its own way, away from the square's middle and up.</summary>
    private static void Scatter(List<JitterBody> bodies, int first)
    {
        var middle = (HEAP_SIDE - 1) * HEAP_SPACING * 0.5f;
        for (var i = 0; i < HEAP_SIDE * HEAP_SIDE; i++)
        {
            var body = bodies[first + i];
            var away = new JVector(i % HEAP_SIDE * HEAP_SPACING - middle, middle, i / HEAP_SIDE * HEAP_SPACING - middle);
            body.Velocity = JVector.Normalize(away) * SCATTER_SPEED;
        }
    }

    private static void Pile(World world, List<JitterBody> bodies)
    {
        var floor = Add(world, bodies, new BoxShape(40f, 1f, 40f), JVector.Zero);
        floor.MotionType = MotionType.Static;
        for (var column = 0; column < COLUMNS; column++)
        {
            for (var layer = 0; layer < LAYERS; layer++)
            {
                Add(world, bodies, new BoxShape(0.5f), new JVector(column * 0.8f, 1f + layer * 0.55f, (column % 2) * 0.3f));
            }
        }

        var ball = Add(world, bodies, new SphereShape(0.12f), new JVector(-6f, 2f, 0f));
        ball.EnableCcd = true;
        ball.Velocity = new JVector(60f, 0f, 0f);
        for (var i = 0; i < STEPS; i++)
        {
            world.Step(STEP, multiThread: false);
        }
    }

    private static void RemoveAll(World world, List<JitterBody> bodies)
    {
        foreach (var body in bodies)
        {
            world.Remove(body);
        }

        bodies.Clear();
    }

    private static JitterBody Add(World world, List<JitterBody> bodies, RigidBodyShape shape, JVector position)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        bodies.Add(body);
        return body;
    }
}
