/*
 * Scores a goal and drives the effects that follow the streak of perfect hits. TouchRing counts
 * ring contacts during a shot, and GotGoal reads that count to set PerfectHitStreak, on which the
 * points, sounds, shake, ring effects and trails depend. The streak is therefore updated before
 * any of them. GotGoal only marks the goal through _isGoal; EndState and ResetBall later act on it
 * and advance the field.
 */
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Core;

public sealed partial class GameManager
{
    private const float CAMERA_SHAKE_SECONDS = 0.25f;
    /// <summary>
    /// Multiplied by strength + 1, so strength 0 gives 0.03 and strength 2 gives 0.09.
    /// </summary>
    private const float CAMERA_SHAKE_PER_STRENGTH = 0.03f;

    public void TouchRing()
    {
        _ringCount += 1;
        // Contacts after the goal still raise the count but no longer cost a star.
        if (!_isGoal)
        {
            _stars?.KillSingle();
        }
    }

    /// <summary>
    /// One contact is allowed: 0 or 1 is perfect, 2 is not. The count returns to 0 in ResetBall and
    /// JumpToTheNext.
    /// </summary>
    public bool IsPerfectHit() => _ringCount < 2;

    public void GotGoal()
    {
        _isGoal = true;
        if (_stars != null)
        {
            _stars.CollectLeft(_refs.Player.Transform);
        }

        _jumpDunk?.IncrementDunks();
        var perfect = IsPerfectHit();
        LevelBarGrade grade;
        if (!perfect)
        {
            _player.PerfectHitStreak = 0;
            RingEffectSwitcher(0);
            TrailEffectSwitcher(0);
            _services.Sound.PlayBallHit();
            grade = _lostLifeCurrentTurn ? LevelBarGrade.Simple : LevelBarGrade.Good;
        }
        else
        {
            _player.PerfectHitStreak += 1;
            RingEffectSwitcher(_player.PerfectHitStreak);
            TrailEffectSwitcher(_player.PerfectHitStreak);
            ShakeAndVibrate();
            _services.Sound.PlayBallHit(_player.PerfectHitStreak);
            grade = LevelBarGrade.Star;
        }

        _hud.ScoreSlot(_player.CurrentField, grade);
        // With a modifier of 2 and a streak of 3, a perfect hit earns 2 * 3 + 1 = 7 points; any
        // other goal earns 1.
        var points = perfect ? GameSettingsProvider.GetSettings().GameplaySettings.PerfectScoreModifier * _player.PerfectHitStreak + 1 : 1;
        RefreshBallIdleTrail();
        UpdateUserScore(points);
        if (perfect)
        {
            Haptics.HeavyImpact();
            PerfectHitEvent?.Invoke(_player.PerfectHitStreak);
        }
        else
        {
            Haptics.MediumImpact();
        }

        // UpdateUserScore has already raised the best score, so the flag is true when this goal
        // set or equalled the record.
        ScoreAddEvent?.Invoke(points, _player.Score >= _player.BestScore);
        _events.OnBallLanded(perfect);
        _hud.RefreshLevelHeader(_player.CurrentLevel);
        _services.Analytics.LogBallHit(_player.CurrentLevel, _player.CurrentField, GetCurrentField(), perfect);
    }

    public void UpdateUserScore(int score)
    {
        _player.Score += score;
        if (_player.Score >= _player.BestScore)
        {
            _player.BestScore = _player.Score;
            _services.Platform.PostScoreOnLeaderBoard(_player.BestScore);
        }

        _hud.ShowScore(_player.Score, _player.BestScore);
    }

    public void ShakeAndVibrate()
    {
        // Turning vibration off also stops the camera shake of this method.
        if (!_player.Vibrate)
        {
            return;
        }

        var streak = _player.PerfectHitStreak;
        int strength;
        if (streak >= 3)
        {
            Haptics.HeavyImpact();
            strength = 2;
        }
        else if (streak == 2)
        {
            Haptics.MediumImpact();
            strength = 1;
        }
        else
        {
            Haptics.LightImpact();
            strength = 0;
        }

        ShakeCamera(strength);
    }

    /// <summary>A short shake of the view, stronger for each step of <paramref name="strength"/> from 0.</summary>
    public void ShakeCamera(int strength) => _refs.CameraShake?.Shake(CAMERA_SHAKE_SECONDS, CAMERA_SHAKE_PER_STRENGTH * (strength + 1));

    public void RingEffectSwitcher(int index)
    {
        // An index past the end keeps the last effect: with 3 effects, 5 shows effect 2. A
        // negative index hides them all.
        var shown = index < 0 ? -1 : Math.Min(index, _ringEffects.Count - 1);
        for (var i = 0; i < _ringEffects.Count; i++)
        {
            _ringEffects[i].SetActive(i == shown);
        }
    }

    public void TrailEffectSwitcher(int index)
    {
        var shown = Math.Min(index, _ballTrailEffects.Count - 1);
        for (var i = 0; i < _ballTrailEffects.Count; i++)
        {
            var effect = _ballTrailEffects[i];
            effect.SetActive(i == shown);
            if (i == shown)
            {
                var transform = effect.Transform;
                // A pulse still running from the last hit is stopped, or both would change the
                // scale at once.
                transform.KillTweens();
                var pulse = TweenSystem.For(Scene).Sequence()
                    .Append(transform.ScaleTo(2f, 0.1f).SetEase(Ease.OutSine))
                    .Append(transform.ScaleTo(1f, 0.3f).SetEase(Ease.InSine));
                pulse.SetTarget(transform);
            }
        }
    }

    public void RefreshBallIdleTrail()
    {
        var streak = _player.PerfectHitStreak;
        // Streaks 1, 2 and 3 show trails 0, 1 and 2, and longer ones stay on 2. No streak gives
        // -1, which matches no trail and hides them all.
        var shown = streak <= 0 ? -1 : Math.Min(streak, 3) - 1;
        for (var i = 0; i < _ballIdleTrailEffects.Count; i++)
        {
            _ballIdleTrailEffects[i].SetActive(i == shown);
        }
    }
}
