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
/// per-thread scratch (the collision solver, the tree's and islands' search lists) made, where
/// they would otherwise make both mid-play. Jitter counts its ids in a plain static, so no world
/// may be made on another thread while this runs: a world made after <see cref="Promise"/> waits for it.
/// </summary>
public static class PhysicsWarmUp
{
    private const int COLUMNS = 3;
    private const int LAYERS = 3;
    private const int STEPS = 30;
    private const float STEP = 1f / 60f;

    private static readonly ManualResetEventSlim _done = new(initialState: true);

    /// <summary>Says a warm-up is coming on the stepping thread: worlds made meanwhile on other threads wait for it.</summary>
    public static void Promise() => _done.Reset();

    /// <summary>Warms up on this thread, which must be the one that steps the game, and lets waiting worlds go on.</summary>
    public static void Run()
    {
        try
        {
            Pile();
        }
        catch (Exception e)
        {
            Log.Warning("Physics warm-up failed: " + e.Message);
        }
        finally
        {
            _done.Set();
        }
    }

    internal static void WaitIfPromised() => _done.Wait();

    private static void Pile()
    {
        using var world = new World { SolveMode = SolveMode.Deterministic };
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(40f, 1f, 40f));
        floor.MotionType = MotionType.Static;
        for (var column = 0; column < COLUMNS; column++)
        {
            for (var layer = 0; layer < LAYERS; layer++)
            {
                Add(world, new BoxShape(0.5f), new JVector(column * 0.8f, 1f + layer * 0.55f, (column % 2) * 0.3f));
            }
        }

        var ball = Add(world, new SphereShape(0.12f), new JVector(-6f, 2f, 0f));
        ball.EnableCcd = true;
        ball.Velocity = new JVector(60f, 0f, 0f);
        for (var i = 0; i < STEPS; i++)
        {
            world.Step(STEP, multiThread: false);
        }
    }

    private static JitterBody Add(World world, RigidBodyShape shape, JVector position)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        return body;
    }
}
