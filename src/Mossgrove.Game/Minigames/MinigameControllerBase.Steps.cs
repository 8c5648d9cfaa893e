/*
 * Holds the routine bodies that change the JumpDunk animation's speed and keep the character
 * swaying afterwards. A body's Step returns Then with the next step number and a wait, or false to
 * end. The speed bodies are armed through To or By and yielded inside a calling routine, while the
 * sway runs as a routine of its own. The controller reuses one instance of each, so arming one
 * again overwrites its previous values.
 */
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Minigames;

public abstract partial class MinigameControllerBase
{
    /// <summary>Eases the animation speed to a target over game seconds, frame by frame.</summary>
    private sealed class AnimationSpeedSteps(MinigameControllerBase minigame) : RoutineSteps
    {
        private float _target;
        private float _seconds;
        private Ease _ease;
        /// <summary>
        /// Read at step 0 rather than in To, so the easing begins at the speed in force when the
        /// routine starts.
        /// </summary>
        private float _from;
        private float _elapsed;

        public AnimationSpeedSteps To(float target, float seconds, Ease ease)
        {
            _target = target;
            _seconds = seconds;
            _ease = ease;
            return this;
        }

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                _from = minigame.AnimationSpeed;
                _elapsed = 0f;
            }
            else
            {
                _elapsed += minigame.Clock.DeltaTime;
                // The cap keeps a long last frame from overshooting: 0.33 s elapsed of 0.3 s gives
                // 1, not 1.1.
                minigame.SetAnimationSpeed(_from + (_target - _from) * Easing.Evaluate(_ease, MathF.Min(1f, _elapsed / _seconds)));
            }

            // A duration of zero falls through on step 0 and sets the target at once, without
            // reaching the division above.
            if (_elapsed < _seconds)
            {
                return Then(1, null);
            }

            minigame.SetAnimationSpeed(_target);
            return false;
        }
    }

    /// <summary>Raises the animation speed to full a step each frame, holds it a moment, then starts the sway.</summary>
    private sealed class FullSpeedSteps(MinigameControllerBase minigame) : RoutineSteps
    {
        private float _step;
        private bool _perSecond;

        public FullSpeedSteps By(float step, bool perSecond)
        {
            _step = step;
            _perSecond = perSecond;
            return this;
        }

        protected override bool Step(int step)
        {
            if (step == 2)
            {
                minigame.StartWiggle();
                return false;
            }

            if (minigame.AnimationSpeed < 1f)
            {
                // Per second, 0.3 to 1 at 1.5 takes about 0.47 s; per frame, 0.2 to 1 by 0.05
                // takes about 16 frames, whatever their length.
                var rise = _perSecond ? _step * minigame.Clock.DeltaTime : _step;
                minigame.SetAnimationSpeed(MathF.Min(1f, minigame.AnimationSpeed + rise));
                return Then(1, null);
            }

            return Then(2, _beforeWiggle);
        }
    }

    /// <summary>Sways the character slowly back and forth around the end of the dunk until the minigame is reset.</summary>
    private sealed class WiggleSteps(MinigameControllerBase minigame) : RoutineSteps
    {
        private WiggleSettings _wiggle;

        protected override bool Step(int step)
        {
            if (step == 0)
            {
                _wiggle = minigame.WiggleFor((CharacterType)minigame._host.GetPlayerData().CurrentCharacter);
            }

            // Steps 0 and 1 play backwards from the start point, step 2 forwards from the stop
            // point. Jumping to a fixed point at each turn keeps timing errors from adding up.
            var back = step != 2;
            minigame._playerAnimator?.Play(CharacterAnimations.JUMP_DUNK, back ? _wiggle.AnimStartPoint : _wiggle.AnimStopPoint);
            minigame.SetAnimationSpeed(back ? -WIGGLE_SPEED : WIGGLE_SPEED);
            return Then(back ? 2 : 1, _halfWiggle);
        }
    }
}
