/*
 * Fills a walled arena with balls, obstacles and decorations, then measures single steps of the
 * whole scene. Setup keeps a running collider count so that the obstacles top it up to
 * COLLIDER_COUNT, and decorations without colliders bring the objects up to OBJECT_COUNT.
 * BallKicker keeps the balls moving and Rotator turns some of the rest, so the scene stays busy
 * after warm-up.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Bench;

/// <summary>
/// One headless frame of a busy field: 300 objects, a third of them turning, 40 colliders of
/// which some are turning obstacles, and two balls bouncing among them.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private const int OBJECT_COUNT = 300;
    private const int COLLIDER_COUNT = 40;
    private const int WARM_UP_FRAMES = 300;

    private Scene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        _scene.AddSystem(new PhysicsWorld());
        var colliders = BuildArena();
        BuildBall("BallA", new Vector3(-1f, 3f, 0f), new Vector3(1.5f, 7f, 0.4f));
        BuildBall("BallB", new Vector3(1f, 4f, 1f), new Vector3(-1f, 6.5f, -0.6f));
        colliders += 2;
        // Five arena boxes and two balls make 7, so obstacles take indices 7 to 39, 33 of them.
        // The 260 decorations then continue from 40 to 299.
        for (var i = colliders; i < COLLIDER_COUNT; i++)
        {
            BuildObstacle(i);
        }

        for (var i = COLLIDER_COUNT; i < OBJECT_COUNT; i++)
        {
            var decoration = _scene.CreateObject($"Decoration{i}");
            // Heights run from 10 to 14, above the walls, which end at 6.
            decoration.Transform.Position = new Vector3(i % 17, 10f + i % 5, i % 11);
            if (i % 3 == 0)
            {
                decoration.AddComponent<Rotator>();
            }
        }

        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            _scene.Step(1f / 60f);
        }
    }

    [Benchmark]
    public void PhysicsSceneFrame() => _scene.Step(1f / 60f);

    /// <summary>A floor and four walls; returns how many colliders it made.</summary>
    private int BuildArena()
    {
        AddBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(12f, 1f, 12f));
        AddBox("WallLeft", new Vector3(-6f, 3f, 0f), new Vector3(1f, 6f, 12f));
        AddBox("WallRight", new Vector3(6f, 3f, 0f), new Vector3(1f, 6f, 12f));
        AddBox("WallBack", new Vector3(0f, 3f, 6f), new Vector3(12f, 6f, 1f));
        AddBox("WallFront", new Vector3(0f, 3f, -6f), new Vector3(12f, 6f, 1f));
        // Must equal the number of boxes added above, since Setup works out the number of
        // obstacles from it.
        return 5;
    }

    private void BuildBall(string name, Vector3 position, Vector3 kick)
    {
        var ball = _scene.CreateObject(name);
        ball.Transform.Position = position;
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = 0.25f;
        sphere.Material = new PhysicsMaterial { Bounciness = 0.8f };
        // The body is added before the kicker, because BallKicker looks it up in Awake.
        ball.AddComponent<RigidBody>().Mass = 0.6f;
        ball.AddComponent<BallKicker>().Kick = kick;
    }

    /// <summary>Every third obstacle turns, the rest stand; they sit in rings around the middle.</summary>
    private void BuildObstacle(int index)
    {
        // The angle grows by 0.7 radians per index, the radius cycles through 2, 3 and 4, and the
        // height through 0.6, 1.4, 2.2 and 3.0. Index 9 gives 6.3 radians, radius 2 and height
        // 1.4, near (2, 1.4, 0), and turns by 2 + 9 % 5 = 6 degrees a frame. Even at radius 4, a
        // bar's 0.6 half length stays inside the walls' inner faces at 5.5.
        var angle = index * 0.7f;
        var pivot = _scene.CreateObject($"Obstacle{index}");
        pivot.Transform.Position = new Vector3(MathF.Cos(angle) * (2f + index % 3), 0.6f + index % 4 * 0.8f, MathF.Sin(angle) * (2f + index % 3));
        if (index % 3 == 0)
        {
            pivot.AddComponent<Rotator>().DegreesPerFrame = 2f + index % 5;
        }

        var bar = pivot.AddComponent<BoxCollider>();
        bar.Size = new Vector3(1.2f, 0.15f, 0.15f);
    }

    private void AddBox(string name, Vector3 position, Vector3 size)
    {
        var box = _scene.CreateObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
    }
}
