using System.Numerics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Core;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Autoplay;

[Collection(GameSceneCollection.NAME)]
public class FlightSandboxTests
{
    private const int MAX_LAUNCH_FRAME = 40;
    private const int TRIAL_STEPS = 200;
    /// <summary>
    /// A chain of contacts (a ball rattling down a tube, glancing off a moving hoop) amplifies the
    /// smallest difference between the two worlds.
    /// </summary>
    private const float CLOSEST_TOLERANCE = 0.1f;

    /// <summary>
    /// The sandbox, told the step the ball really left, foretells what the real throw did: the
    /// goal or the miss, and how near the hoop it came. Level 6's second field has a hoop bobbing
    /// over the line to the ring; level 16's a tube the ball must drop through.
    /// </summary>
    /// <summary>
    /// The sandbox, told the frame the ball really left, foretells what the real throw did: the
    /// goal or the miss, and how near the hoop it came. Level 6's second field has a hoop bobbing
    /// over the line to the ring; level 16's a tube the ball must drop through. (Blades sweeping
    /// at metres a second, as level 10's wheel, make a glancing contact too chaotic to compare;
    /// the bot meets them with room to spare and with the launch a frame early and late.)
    /// </summary>
    [Theory]
    [InlineData(6, 0f)]
    [InlineData(16, 0.5f)]
    public void Fly_ForetellsTheRealThrow_OnAnObstacleField(int level, float lift)
    {
        using var edges = new TestEdges();
        using var game = HeadlessGame.OpenFresh(PreferenceStore.InMemory(), edges, level);
        StepUntil(game, () => game.Player.CurrentField == 1 && IsReady(game));
        game.Bot.Enabled = false;
        var ball = game.Objects.References.Ball.GetComponent<RigidBody>()!;
        var sandbox = new FlightSandbox(1500);
        sandbox.Build(ball);
        var watch = game.Scene.CreateObject("Watch").AddComponent<FlightWatch>();
        watch.Follow(game.Game, sandbox, ball, game.Objects.World.RingBase.Transform.Find("board/kolco/Goal")!);
        game.Game.GetEvents().BallLanded += _ => watch.Scored = true;
        var hoop = game.Objects.World.RingBase.Transform.Find("board/kolco")!.Position;
        var right = game.Game.GetPathBuilder().GetComponentFromLevelIndex(1)!.Transform.Right;
        var solver = new ShotSolver();

        // A goal moves the game on to the next field, and misses that use up the lives start the level again: either ends the comparison.
        float[] flightSeconds = [1f, 1.15f, 1.3f, 1.45f, 1.1f, 1.25f];
        var compared = 0;
        for (var throwIndex = 0; throwIndex < flightSeconds.Length && !watch.Scored; throwIndex++)
        {
            Step(game, 37 * throwIndex);
            StepUntil(game, () => IsReady(game) && sandbox.CanPredict(MAX_LAUNCH_FRAME + TRIAL_STEPS));
            if (game.Player.CurrentField != 1)
            {
                break;
            }

            if (!solver.TrySolve(ball, right, flightSeconds[throwIndex], _ => hoop, 0f, lift, out var plan))
            {
                continue;
            }

            watch.ThrowNextFrame(plan);
            StepUntil(game, () => watch.Done);

            var foretold = watch.Foretold[watch.LaunchFrame];
            var what = $"throw {throwIndex} let go {watch.LaunchFrame} frames on";
            Assert.True(foretold.Scored == watch.Scored, $"{what}: foretold a {(foretold.Scored ? "goal" : "miss")}");
            if (IsSteady(watch.Foretold, watch.LaunchFrame))
            {
                Assert.True(MathF.Abs(foretold.Closest - watch.Closest) < CLOSEST_TOLERANCE, $"{what}: came {watch.Closest:F3} from the hoop, foretold {foretold.Closest:F3}");
            }

            compared++;
        }

        Assert.True(compared >= 2, $"only {compared} throws compared");
    }

    /// <summary>
    /// Whether the flight hardly changes with the launch a frame early or late. One that does
    /// (the ball meets a blade sweeping past at metres a second) is chaos: only its verdict is
    /// held to the real one.
    /// </summary>
    private static bool IsSteady(TrialFlight[] foretold, int launchFrame) =>
        MathF.Abs(foretold[launchFrame - 1].Closest - foretold[launchFrame].Closest) < CLOSEST_TOLERANCE
        && MathF.Abs(foretold[launchFrame + 1].Closest - foretold[launchFrame].Closest) < CLOSEST_TOLERANCE;

    private static bool IsReady(HeadlessGame game) =>
        game.Game.IsCanShot && !game.Game.IsShot && !game.Objects.References.Camera.isMoving
        && game.Scene.Clock.Time > game.Game.lastJumpingTime + GameManager.POST_JUMP_SHOT_DELAY;

    private static void Step(HeadlessGame game, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step();
        }
    }

    private static void StepUntil(HeadlessGame game, Func<bool> condition)
    {
        for (var frame = 0; frame < 60 * 120 && !condition(); frame++)
        {
            game.Step();
        }

        Assert.True(condition(), "the game never got there");
    }

    /// <summary>
    /// Feeds the sandbox as the bot does; in the frame it is asked to, tries a throw for every
    /// frame it might leave in, then makes it, and follows it from the step it leaves the hand.
    /// </summary>
    private sealed class FlightWatch : Component
    {
        private readonly StepSchedule _schedule = new();
        private readonly int[] _stepFrames = new int[TRIAL_STEPS];
        private GameManager _game = null!;
        private FlightSandbox _sandbox = null!;
        private RigidBody _ball = null!;
        private Transform _goal = null!;
        private ShotPlan _plan;
        private bool _throwPending;
        private int _thrownAtFrame = -1;
        private int _steps;
        private int _stepsSeen;
        private bool _flying;

        public TrialFlight[] Foretold { get; } = new TrialFlight[MAX_LAUNCH_FRAME + 1];

        public bool Scored { get; set; }

        public bool Done { get; private set; }

        public int LaunchFrame { get; private set; }

        public float Closest { get; private set; }

        public void Follow(GameManager game, FlightSandbox sandbox, RigidBody ball, Transform goal)
        {
            _game = game;
            _sandbox = sandbox;
            _ball = ball;
            _goal = goal;
        }

        public void ThrowNextFrame(ShotPlan plan)
        {
            _plan = plan;
            _throwPending = true;
            _flying = false;
            Scored = false;
            Done = false;
            Closest = float.MaxValue;
        }

        protected internal override void FixedUpdate()
        {
            _steps++;
            if (!_flying || Done)
            {
                return;
            }

            // As the sandbox does: followed until it scores, its shot ends, or it drops well below the hoop.
            Closest = MathF.Min(Closest, Vector3.Distance(_ball.Position, _goal.Position));
            Done = Scored || !_game.IsShot || _ball.Position.Y < _goal.Position.Y - 3f;
        }

        protected internal override void Update()
        {
            _schedule.Record(_steps - _stepsSeen);
            _stepsSeen = _steps;
            if (!_throwPending)
            {
                return;
            }

            _throwPending = false;
            for (var launchFrame = 1; launchFrame <= MAX_LAUNCH_FRAME; launchFrame++)
            {
                _schedule.FillStepFrames(launchFrame, _stepFrames);
                Foretold[launchFrame] = _sandbox.Fly(_ball, _ball.Position, _plan.Force, _stepFrames);
            }

            _game.MakeShot(new Vector3(_plan.ScreenDirection, 0f), _plan.Power);
            _thrownAtFrame = Clock.FrameCount;
        }

        protected internal override void LateUpdate()
        {
            _sandbox.Record();
            if (_thrownAtFrame >= 0 && _game.IsShot)
            {
                _flying = true;
                LaunchFrame = Clock.FrameCount - _thrownAtFrame;
                _thrownAtFrame = -1;
            }
        }
    }
}
