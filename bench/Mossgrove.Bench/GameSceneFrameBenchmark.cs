/*
 * Steps the complete game scene at 60 frames a second in two prepared states. BuildReady makes a
 * fresh scene and runs it until the game accepts a shot and has settled; the flight setup goes on
 * to throw the ball and take over its motion. Each benchmark has its own setup, and both leave
 * their scene in the shared field.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI.TestScenes;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Bench;

/// <summary>
/// Frames of the real game scene on the first field: waiting for a throw, and with the ball in
/// flight (held drifting upwards, away from everything, so the flight never ends).
/// </summary>
[MemoryDiagnoser]
public class GameSceneFrameBenchmark
{
    private const float FRAME = 1f / 60f;

    private Scene _scene = null!;

    [GlobalSetup(Target = nameof(WaitingForAThrow))]
    public void SetupWaiting() => _scene = BuildReady(out _);

    [GlobalSetup(Target = nameof(BallInFlight))]
    public void SetupFlight()
    {
        _scene = BuildReady(out var game);
        game.MakeShot(Vector3.Normalize(new Vector3(0.45f, 0.9f, 0f)), 380f);
        // The shot does not count as taken at once, so frames run until it does. The loop has no
        // frame limit and relies on BuildReady having returned a game that can shoot.
        while (!game.IsShot)
        {
            _scene.Step(FRAME);
        }

        var ball = _scene.Find("Ball")!.GetComponent<RigidBody>()!;
        // Replaces the throw's own motion once the ball is released. At 0.5 units a second, the
        // 120 frames below (2 s) lift it by about one unit.
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0f, 0.5f, 0f);
        for (var i = 0; i < 120; i++)
        {
            _scene.Step(FRAME);
        }
    }

    [Benchmark]
    public void WaitingForAThrow() => _scene.Step(FRAME);

    [Benchmark]
    public void BallInFlight() => _scene.Step(FRAME);

    private static Scene BuildReady(out GameManager game)
    {
        ProcessStatics.ResetAll();
        var scene = new Scene();
        game = GameSceneBuilder.Build(scene, PreferenceStore.InMemory(), TestSceneServices.Bare()).Game;
        // Waits at most 600 frames (10 s) and stops early once a shot is possible; the 300 frames
        // after it (5 s) run in either case.
        for (var i = 0; i < 600 && !game.IsCanShot; i++)
        {
            scene.Step(FRAME);
        }

        for (var i = 0; i < 300; i++)
        {
            scene.Step(FRAME);
        }

        return scene;
    }
}
