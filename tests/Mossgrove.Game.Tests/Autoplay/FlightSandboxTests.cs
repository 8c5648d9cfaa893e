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
    private const int MAX_AHEAD = 40;
    private const int TRIAL_STEPS = 200;
    /// <summary>
    /// A chain of contacts (a ball rattling down a tube, glancing off a moving hoop) amplifies the
    /// smallest difference between the two worlds; a launch one step off moves it by far more.
    /// </summary>
    private const float CLOSEST_TOLERANCE = 0.1f;

    /// <summary>
    /// The sandbox, told the step the ball really left, foretells what the real throw did: the
    /// goal or the miss, and how near the hoop it came. Level 6's second field has a hoop bobbing
    /// over the line to the ring; level 16's a tube the ball must drop through.
    /// </summary>
    [Theory]
    [InlineData(6, 0f)]
    [InlineData(16, 0.5f)]
    public void Fly_ForetellsTheRealThrow_OnAnObstacleField(int level, float lift)
    {
        using var game = HeadlessGame.OpenFresh(PreferenceStore.InMemory(), level);
        StepUntil(game, () => game.Player.CurrentField == 1 && IsReady(game));
        game.Bot.Enabled = false;
        var ball = game.Objects.References.Ball.GetComponent<RigidBody>()!;
        var sandbox = new FlightSandbox(1200);
        sandbox.Build(ball);
        var watch = game.Scene.CreateObject("Watch").AddComponent<FlightWatch>();
        watch.Follow(game.Game, sandbox, ball, game.Objects.World.RingBase.Transform.Find("board/kolco/Goal")!);
        game.Game.GetEvents().BallLanded += _ => watch.Scored = true;
        var hoop = game.Objects.World.RingBase.Transform.Find("board/kolco")!.Position;
        var right = game.Game.GetPathBuilder().GetComponentFromLevelIndex(1)!.Transform.Right;
        var solver = new ShotSolver();
        var flights = new TrialFlight[MAX_AHEAD + 1];

        float[] flightSeconds = [1f, 1.15f, 1.3f, 1.45f];
        for (var throwIndex = 0; throwIndex < flightSeconds.Length; throwIndex++)
        {
            StepUntil(game, () => IsReady(game));
            Step(game, 300 + 37 * throwIndex);
            Assert.True(solver.TrySolve(ball, right, flightSeconds[throwIndex], _ => hoop, 0f, lift, out var plan));
            for (var ahead = 1; ahead <= MAX_AHEAD; ahead++)
            {
                flights[ahead] = sandbox.Fly(ball, ball.Position, plan.Force, ahead, TRIAL_STEPS);
            }

            watch.Arm();
            game.Game.MakeShot(new Vector3(plan.ScreenDirection, 0f), plan.Power);
            StepUntil(game, () => watch.Done);

            var foretold = flights[watch.LaunchAhead];
            var what = $"throw {throwIndex} launched {watch.LaunchAhead} steps on";
            Assert.True(foretold.Scored == watch.Scored, $"{what}: foretold a {(foretold.Scored ? "goal" : "miss")}");
            Assert.True(MathF.Abs(foretold.Closest - watch.Closest) < CLOSEST_TOLERANCE, $"{what}: came {watch.Closest:F3} from the hoop, foretold {foretold.Closest:F3}");
        }
    }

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

    /// <summary>Each physics step: feeds the sandbox, and follows a real throw from the step it left the hand.</summary>
    private sealed class FlightWatch : Component
    {
        private GameManager _game = null!;
        private FlightSandbox _sandbox = null!;
        private RigidBody _ball = null!;
        private Transform _goal = null!;
        private int _steps;
        private int _armedAt = -1;
        private bool _flying;

        public bool Scored { get; set; }

        public bool Done { get; private set; }

        public int LaunchAhead { get; private set; }

        public float Closest { get; private set; }

        public void Follow(GameManager game, FlightSandbox sandbox, RigidBody ball, Transform goal)
        {
            _game = game;
            _sandbox = sandbox;
            _ball = ball;
            _goal = goal;
        }

        public void Arm()
        {
            _armedAt = _steps;
            _flying = false;
            Scored = false;
            Done = false;
            Closest = float.MaxValue;
        }

        protected internal override void FixedUpdate()
        {
            _steps++;
            _sandbox.Record();
            if (_armedAt < 0 || Done)
            {
                return;
            }

            if (!_flying && _game.IsShot)
            {
                _flying = true;
                LaunchAhead = _steps - _armedAt;
            }

            if (!_flying)
            {
                return;
            }

            // As the sandbox does: followed until it scores, its shot ends, or it drops well below the hoop.
            Closest = MathF.Min(Closest, Vector3.Distance(_ball.Position, _goal.Position));
            Done = Scored || !_game.IsShot || _ball.Position.Y < _goal.Position.Y - 3f;
        }
    }
}
