using System.Numerics;
using Mossgrove.Platform.Routines;

namespace Mossgrove.Game.Core;

public sealed partial class GameManager
{
    /// <summary>A shot request, kept and reused: holds the shot back until the post-jump pause is over.</summary>
    private sealed class ShotRequestSteps(GameManager game) : RoutineSteps
    {
        private Vector3 _direction;
        private float _power;

        public ShotRequestSteps For(Vector3 direction, float power)
        {
            _direction = direction;
            _power = power;
            return this;
        }

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                game.waitingForShoot = true;
            }

            if (game.Clock.Time <= game.lastJumpingTime + POST_JUMP_SHOT_DELAY)
            {
                return Then(1, null);
            }

            game.RequestShot(_direction, _power);
            return false;
        }
    }

    /// <summary>A shot's wind-up, kept and reused: the throw leaves the hand after it, unless the dunk takes the ball.</summary>
    private sealed class ShotDelaySteps(GameManager game) : RoutineSteps
    {
        private Vector3 _direction;
        private float _power;

        public ShotDelaySteps For(Vector3 direction, float power)
        {
            _direction = direction;
            _power = power;
            return this;
        }

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                return !game.TryJumpDunk() && Then(1, _shotWindUp);
            }

            game.Throw(_direction, _power);
            return false;
        }
    }
}
