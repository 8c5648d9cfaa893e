/*
 * Ends each shot and decides whether the player goes on, retries or restarts. EndState sends a
 * miss on a normal level to Lose and everything else to StartNextField. Both paths meet in
 * ResetBall, which branches on _isGoal to ResetAfterGoal or ResetAfterMiss and then clears the
 * shot flags, so _isGoal must be set before it is called. Lose spends the shared lives counter,
 * and Failure and SkipLevel both end in RestartLevel, which rebuilds the path from field 0.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core;

public sealed partial class GameManager
{
    /// <summary>
    /// With NoFailureLevels at 3, levels 0, 1 and 2 are tutorial levels and level 3 is the first
    /// that can be lost.
    /// </summary>
    private bool IsTutorialLevel => _player.CurrentLevel < GameSettingsProvider.GetSettings().LevelSettings.NoFailureLevels;

    /// <summary>The end of a shot: in a game-over zone, or at rest.</summary>
    public void EndState()
    {
        var level = GetOrProduceCurrentLevelData();
        if (level.IsBonus())
        {
            if (!_isGoal)
            {
                // A missed bonus shot ends the bonus level instead of costing a life. With 5
                // fields the index becomes 4, and since the miss is then treated as a goal,
                // ResetAfterGoal raises it to 5 and runs the victory.
                _player.CurrentField = level.fields.Length - 1;
            }

            _isGoal = true;
            IsBonusLevel = true;
        }
        else
        {
            IsBonusLevel = false;
            if (!_isGoal)
            {
                Lose();
                return;
            }
        }

        StartNextField();
    }

    /// <summary>
    /// The score flag matters after a miss only; the goal branch ignores it.
    /// </summary>
    public void ResetBall(bool resetScoreOnFail)
    {
        _events.OnBallReset();
        SetNetSimulation(false);
        _refs.Ball.SetActive(false);
        if (!_playZelvora)
        {
            _fakeBall?.SetActive(true);
        }

        _zeroVelocityCounter = 0;
        _screens.HideFailureScreen();
        StopBall();

        var levelWon = false;
        var scored = _isGoal;
        if (_isGoal)
        {
            levelWon = ResetAfterGoal();
        }
        else
        {
            ResetAfterMiss(resetScoreOnFail);
        }

        _ringCount = 0;
        _refs.BallHolder.SetActive(true);
        _stars?.ResetStates();
        if (scored)
        {
            lastJumpingTime = Clock.Time;
        }

        _isShot = false;
        _isGoal = false;
        // Read after the goal or miss branch, because a goal has already moved CurrentField on to
        // the field that comes next.
        if (GetCurrentField().obstaclesTypes == (int)Levels.ObstacleType.BASKETBALL_PLAYER)
        {
            DribblingAction();
        }

        driglingMoveIdleTimer.Active = true;
        // After a win the controller is left alone here; JumpToTheNext shows it when the next
        // level begins.
        if (!levelWon)
        {
            _input.SetControllerVisible(true);
        }
    }

    public void Lose()
    {
        // A further miss reported while a failure screen is up must not cost another life.
        if (_screens.IsLastChanceOrFailureShowing)
        {
            return;
        }

        _lostLifeCurrentTurn = true;
        _jumpDunk?.ResetManager();
        // Level, field and field data are kept now because Failure restarts the level and sets
        // CurrentField to 0, while the miss is logged at the very end.
        var level = _player.CurrentLevel;
        var field = _player.CurrentField;
        var gamefield = GetCurrentField();
        if (IsTutorialLevel)
        {
            ResetBall(!GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard);
            RearmAfterMiss();
        }
        else
        {
            _events.OnMiss();
            // A miss on the first field with no score has nothing to save, so the level restarts
            // at once without the failure screen.
            if (_player.CurrentField == 0 && _player.Score == 0)
            {
                Failure();
            }
            else if (lives <= 0)
            {
                _screens.FailureAction();
            }
            else
            {
                // The lowered count is also the index of the life to empty: 3 lives become 2 and
                // life 2 is emptied. From 1 the count reaches 0, life 0 is emptied and the failure
                // screen follows.
                lives -= 1;
                _hud.EmptyLife(lives);
                if (lives <= 0)
                {
                    _screens.FailureAction();
                }
                else
                {
                    ResetBall(false);
                    RearmAfterMiss();
                }
            }
        }

        _services.Analytics.LogBallMiss(level, field, gamefield);
    }

    /// <summary>
    /// Lives stay at 0 when there is no lives row, and on bonus and tutorial levels, which do not
    /// spend them. On a normal level without the row, Lose therefore goes to the failure screen
    /// without taking a life.
    /// </summary>
    public void ResetLivesBar()
    {
        lives = 0;
        if (!_hud.HasLivesRow)
        {
            return;
        }

        var counted = !IsCurrentLevelBonus && !IsTutorialLevel;
        if (counted)
        {
            lives = _hud.FillLives();
        }

        _hud.ShowLivesRow(counted);
    }

    public void ActivateLastChance()
    {
        ResetBall(false);
        if (_hud.HasLivesRow)
        {
            // Life 0 is refilled to match a count of 1, so the next miss empties that same life.
            _hud.RefillLife(0);
            lives = 1;
        }
    }

    public void Failure()
    {
        Log.Info("FAILURE");
        _isGoal = false;
        _events.OnFailure();
        var level = GetOrProduceCurrentLevelData();
        // Both failure events are logged before RestartLevel, which resets the field and may clear
        // the score they report.
        _services.Analytics.LogStageFailed(_player.CurrentLevel, _player.CurrentField);
        _services.Analytics.LogLevelFailed(_player.CurrentLevel, _player.Score, _player.CurrentField, level.fields.Length, GetCurrentField(), level.GetSpecialData());
        RestartLevel(true);
    }

    public void RestartLevel(bool tryShowAds)
    {
        // Must be worked out before CurrentField is set to 0. Restarting from field 1 or later
        // outside the tutorial keeps the score. SkipLevel has already zeroed the field, so there
        // the score is not kept.
        var keepScore = _player.CurrentField >= 1 && !IsTutorialLevel;
        if (keepScore)
        {
            _screens.ShowLevelAnnouncement();
        }

        _player.CurrentField = 0;
        _hud.ClearLevelBar();
        _screens.ResetLastChanceCount();
        if (tryShowAds)
        {
            _ads?.ShowInterstitialAd(InterstitialPlacement.FAILURE_RESTART_LEVEL);
        }

        var level = GetOrProduceCurrentLevelData();
        _pathBuilderManager.BuildLevelPath(level, false);
        _fieldGeneratorManager.UpdateLands();
        PlaceLookPoint(0, true);
        LookAtCharacter();
        _refs.Camera.ResetCamera();

        ResetLivesBar();
        ResetBall(!keepScore);
        _lostLifeCurrentTurn = false;
        _input.ResetState();
        SetPlayerTrigger("ToIdle");
        SetPlayerAnimatorState("Prepare", false);
        _aimGuide.Hide();
        _aimGuide.HideTutorialTrajectory();

        _services.Analytics.LogLevelStarted(_player.CurrentLevel);
        _services.Analytics.LogStageStarted(_player.CurrentLevel, _player.CurrentField);
    }

    /// <summary>The failure screen's skip, after its rewarded ad paid.</summary>
    public void SkipLevel()
    {
        _services.Analytics.LogLevelSkipped(_player.CurrentLevel, _player.CurrentField, GetOrProduceCurrentLevelData().fields.Length);
        _player.CurrentLevel += 1;
        _player.LastLevelWasSkipped = true;
        // The old data is dropped after the level number goes up, so that
        // GetOrProduceCurrentLevelData yields data for the new level.
        _player.SetLevelData(null);
        countOfLose = 0;
        _player.CurrentField = 0;
        GetOrProduceCurrentLevelData();
        _hud.SetLevel(_player.CurrentLevel, true);
        _hud.SetMaxValue(_player.CurrentLevel, true);
        RestartLevel(false);
    }

    private void StartNextField()
    {
        ResetBall(true);
        _lostLifeCurrentTurn = false;
        // ResetBall has advanced CurrentField by now, and 0 here means that the goal won the
        // level.
        _input.JumpNextStage(true, _player.CurrentField == 0, false);
    }

    /// <summary>The input module waits its own miss delay before the controller is armed again.</summary>
    private void RearmAfterMiss()
    {
        _aimGuide.ShowTrajectoryProjection();
        _input.JumpNextStage(false, _player.CurrentField == 0, true);
    }

    /// <summary>
    /// Leaves CurrentField and _levelIndex alone, so the same field is prepared again. The streak
    /// is cleared before RefreshBallIdleTrail, which reads it to choose the trail.
    /// </summary>
    private void ResetAfterMiss(bool resetScoreOnFail)
    {
        Log.Info("FAIL");
        _fieldGeneratorManager.ResetLevel();
        _aimGuide.ShowTutorial(true);
        _refs.Ball.Transform.LocalPosition = _player.GetCurrentCharacterInfo().BallStartPosition;
        TrailEffectSwitcher(0);
        _player.PerfectHitStreak = 0;
        RefreshBallIdleTrail();
        if (resetScoreOnFail)
        {
            _player.Score = 0;
        }

        if (resetScoreOnFail && _player.CurrentField == 0)
        {
            _hud.SetMaxValue(_player.CurrentLevel, true);
        }

        _hud.ShowScore(_player.Score, _player.BestScore);
        _fieldGeneratorManager.PrepareField(_levelIndex, GetOrProduceCurrentLevelData(), false);
    }
}
