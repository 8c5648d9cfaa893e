/*
 * Measures two aiming guides against one small physics scene. Setup builds a ground, a board, an
 * aim board, a ring and a ball, steps the physics once, and only then creates the guides, which
 * share the same host, settings and physics world. The benchmark methods then call the guides with
 * unchanged inputs and never step the scene themselves, so the calls can be compared with one
 * another.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Time;

namespace Mossgrove.Bench;

/// <summary>
/// One aim update (a 50-step prediction, the dots placed, and the board ray) as every drag event
/// costs it, and one tutorial search of up to 101 predictions. An aim update should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AimBenchmark
{
    private RigidBody _ball = null!;
    private TrajectoryController _aimGuide = null!;
    private HelperTrajectoryBuilder _tutorial = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scene = new Scene();
        var physics = new PhysicsWorld();
        scene.AddSystem(physics);
        var host = scene.CreateObject("GameManager").AddComponent<BenchHost>();
        var settings = new ZelvoraSettings(new RemoteGameConfig());
        AddBox(scene, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), "Default");
        AddBox(scene, "Board", new Vector3(4.2f, 3.2f, 0f), new Vector3(0.1f, 1.2f, 1.8f), "Default");
        // The aim board has a layer of its own and stands in front of the solid board: its near
        // face is at x = 4 - 0.15 = 3.85, the board's at 4.2 - 0.05 = 4.15. A ray from the ball
        // towards +x therefore reaches it first.
        AddBox(scene, "AimBoard", new Vector3(4f, 3.2f, 0f), new Vector3(0.3f, 1.4f, 2f), TrajectoryController.BOARD_LAYER);
        // The ring gets no collider; the tutorial search receives only its transform.
        var ring = scene.CreateObject("RingTarget");
        ring.Transform.Position = new Vector3(3.6f, 2.9f, 0f);
        var ballObject = scene.CreateObject("Ball");
        ballObject.Transform.Position = new Vector3(0f, 1.2f, 0f);
        ballObject.AddComponent<SphereCollider>().Radius = 0.12f;
        _ball = ballObject.AddComponent<RigidBody>();
        _ball.Mass = 1.6f;
        _ball.IsKinematic = true;
        _ball.Constraints = RigidBodyConstraints.FreezePositionZ;
        // Runs after the colliders and the ball exist and before the guides are built, so they
        // start on a world already stepped with its full contents.
        physics.FixedStep(0.02f);
        _aimGuide = new TrajectoryController(TrajectoryGuideBuilder.Build(scene, "Trajectory"), host, settings, physics);
        _tutorial = new HelperTrajectoryBuilder(ring.Transform, _ball, TrajectoryGuideBuilder.Build(scene, "TutorTrajectory"), host, settings, physics);
    }

    [Benchmark]
    public void AimUpdate() => _aimGuide.SetTraectoryForDirection(_ball, Vector3.UnitX, new Vector3(160f, 380f, 0f), 1f);

    /// <summary>
    /// Returning the vector hands the result to BenchmarkDotNet, so the JIT cannot discard the
    /// search as unused work.
    /// </summary>
    [Benchmark]
    public Vector3 TutorialSearch() => _tutorial.FindTrajectoryPath();

    private static void AddBox(Scene scene, string name, Vector3 position, Vector3 size, string layer)
    {
        var box = scene.CreateObject(name);
        box.Layer = Layers.NameToLayer(layer);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>The game controller's figures the guides read; nothing here is called while aiming.</summary>
    private sealed class BenchHost : Component, IInputHost
    {
        /// <summary>
        /// The diagonal of the screen given below: sqrt(1080² + 1920²) is about 2202.9. Change it
        /// together with ScreenWidth and ScreenHeight.
        /// </summary>
        public float Hypotenuse => 2202.9f;

        public float ShotForceRate => 1f;

        public bool IsRightPosition => true;

        public int ScreenWidth => 1080;

        public int ScreenHeight => 1920;

        public int CurrentLevel => 0;

        /// <summary>
        /// Explicit, so the Clock on the right is the one inherited from Component and the property
        /// does not call itself.
        /// </summary>
        GameClock IInputHost.Clock => Clock;

        public void DrawLine(Vector3 direction, float power)
        {
        }

        public void MakeShot(Vector3 direction, float power)
        {
        }

        public void MakeShotInternal(Vector3 direction, float power)
        {
        }

        public void SetPlayerAnimatorState(string stateName, bool stateActive)
        {
        }

        public void BallControlStart()
        {
        }

        void IInputHost.StartRoutine(RoutineSteps routine) => StartRoutine(routine);
    }
}
