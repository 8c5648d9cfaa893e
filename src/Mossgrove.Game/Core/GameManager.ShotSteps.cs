using System.Numerics;
using Mossgrove.Platform.Routines;

namespace Mossgrove.Game.Core;

public sealed partial class GameManager
{
    /// <summary>A kept body about one shot, told the shot's direction and power before each start.</summary>
    private abstract class ShotSteps(GameManager game) : RoutineSteps
    {
        protected GameManager Game { get; } = game;

        protected Vector3 Direction { get; private set; }

        protected float Power { get; private set; }

        public ShotSteps For(Vector3 direction, float power)
        {
            Direction = direction;
            Power = power;
            return this;
        }
    }

    /// <summary>A shot request, kept and reused: holds the shot back until the post-jump pause is over.</summary>
    private sealed class ShotRequestSteps(GameManager game) : ShotSteps(game)
    {
        protected override bool Step(int step)
        {
            if (step == 0)
            {
                Game.waitingForShoot = true;
            }

            if (Game.Clock.Time <= Game.lastJumpingTime + POST_JUMP_SHOT_DELAY)
            {
                return Then(1, null);
            }

            Game.RequestShot(Direction, Power);
            return false;
        }
    }

    /// <summary>A shot's wind-up, kept and reused: the throw leaves the hand after it, unless the dunk takes the ball.</summary>
    private sealed class ShotDelaySteps(GameManager game) : ShotSteps(game)
    {
        protected override bool Step(int step)
        {
            if (step == 0)
            {
                return !Game.TryJumpDunk() && Then(1, _shotWindUp);
            }

            Game.Throw(Direction, Power);
            return false;
        }
    }
}
