using Mossgrove.Game.Ads;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core;

public sealed partial class GameManager
{
    public const float MISS_REARM_DELAY = 0.75f;

    private bool IsTutorialLevel => _player.CurrentLevel < GameSettingsProvider.GetSettings().LevelSettings.NoFailureLevels;

    /// <summary>The end of a shot: in a game-over zone, or at rest.</summary>
    public void EndState()
    {
        var level = GetOrProduceCurrentLevelData();
        if (level.IsBonus())
        {
            if (!_isGoal)
            {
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
        if (GetCurrentField().obstaclesTypes == (int)Levels.ObstacleType.BASKETBALL_PLAYER)
        {
            DribblingAction();
        }

        driglingMoveIdleTimer.Active = true;
        if (!levelWon)
        {
            _input.SetControllerVisible(true);
        }
    }

    public void Lose()
    {
        if (_screens.IsLastChanceOrFailureShowing)
        {
            return;
        }

        _lostLifeCurrentTurn = true;
        _services.JumpDunk.ResetManager();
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
        _services.Analytics.LogStageFailed(_player.CurrentLevel, _player.CurrentField);
        _services.Analytics.LogLevelFailed(_player.CurrentLevel, _player.Score, _player.CurrentField, level.fields.Length, GetCurrentField(), level.GetSpecialData());
        RestartLevel(true);
    }

    public void RestartLevel(bool tryShowAds)
    {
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
        _services.AimGuide.Hide();
        _services.AimGuide.HideTutorialTrajectory();

        _services.Analytics.LogLevelStarted(_player.CurrentLevel);
        _services.Analytics.LogStageStarted(_player.CurrentLevel, _player.CurrentField);
    }

    /// <summary>The failure screen's skip, after its rewarded ad paid.</summary>
    public void SkipLevel()
    {
        _services.Analytics.LogLevelSkipped(_player.CurrentLevel, _player.CurrentField, GetOrProduceCurrentLevelData().fields.Length);
        _player.CurrentLevel += 1;
        _player.LastLevelWasSkipped = true;
        _player.SetLevelData(null);
        countOfLose = 0;
        _player.CurrentField = 0;
        GetOrProduceCurrentLevelData();
        _hud.SetLevel(_player.CurrentLevel, true);
        _hud.SetMaxValue(_player.CurrentLevel, true);
        RestartLevel(false);
    }

    /// <summary>The level end screen's "next": interstitial, level bar, next level, walk on, interstitial.</summary>
    public void ContinueToNextLevel()
    {
        _ads?.ShowInterstitialAd(InterstitialPlacement.LEVEL_COMPLETED);
        _hud.SetMaxValue(_player.CurrentLevel, true);
        PlayNextLevel();
        JumpToTheNext();
        _ads?.ShowInterstitialAd(InterstitialPlacement.LEVEL_COMPLETED_NEXT);
    }

    public void PlayNextLevel()
    {
        countOfLose = 0;
        _refs.ConfettiEffect?.SetActive(false);
        _screens.HideLevelPassedScreen();
        _events.OnNextLevel();

        var level = GetOrProduceCurrentLevelData();
        _pathBuilderManager.BuildLevelPath(level, true);
        _fieldGeneratorManager.PrepareField(_levelIndex, level, true);
        _bannerManager?.OnNextLevel();

        var isBonus = level.IsBonus();
        if (_services.Progression.IsTimeForCharacterGift(_player.CurrentLevel, isBonus))
        {
            _screens.ShowCharacterGiftPopup();
        }
        else if (_services.Progression.TryConsumeLeagueToShow())
        {
            _screens.ShowLeagueUnlockPopup();
        }
        else if (_services.Progression.IsTimeForGift(_player.CurrentLevel, isBonus))
        {
            _screens.ShowGiftPopup();
        }
    }

    public void JumpToTheNext()
    {
        if (GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard)
        {
            _player.Score = 0;
            _hud.ShowScore(_player.Score, _player.BestScore);
        }

        _services.Progression.TryShowRateUs();
        _services.JumpDunk.ResetJumpDunkAnimation();
        _fakeBall?.SetActive(true);

        PlaceLookPoint(_player.CurrentField, false);
        if (_pathBuilderManager.ChangeAngleOnStartNextLevel())
        {
            LookAtPathPart(_player.CurrentField);
        }
        else
        {
            LookAtCharacter();
        }

        if (_characterAnimator != null)
        {
            _characterAnimator.Rebind();
            _characterAnimator.Enabled = false;
            _characterAnimator.Enabled = true;
        }

        SetPlayerTrigger("Jump");
        RefreshBallIdleTrail();
        _services.Sound.PlayJump();

        _ringCount = 0;
        _lostLifeCurrentTurn = false;
        _levelIndex += 1;
        _refs.BallHolder.SetActive(true);
        _stars?.ResetStates();
        _isShot = false;
        _isGoal = false;

        _fieldGeneratorManager.JumpAction(_levelIndex);
        ChangeSidePosition();
        _refs.Camera.SetCameraState(CameraState.SHOT);
        ChangeBackground();

        _screens.IsShowStartPanels = true;
        _screens.RefreshLevelHeader();
        _screens.ResetLastChanceCount();
        _services.AimGuide.ShowTutorial(false);
        if (_player.CurrentField == 0)
        {
            _screens.ShowLevelAnnouncement();
        }

        _input.SetControllerVisible(true);
        _events.OnLevelStarted();
        if (IsCurrentLevelBonus)
        {
            _services.Analytics.LogBonusLevelStarted(_player.CurrentLevel);
        }
        else
        {
            _services.Analytics.LogLevelStarted(_player.CurrentLevel);
        }

        _services.Analytics.LogStageStarted(_player.CurrentLevel, _player.CurrentField);
        ResetLivesBar();
    }

    public void ForceFinishLevel()
    {
        PlaceLookPoint(_player.CurrentField, false);
        LookAtPathPart(_player.CurrentField);
        _isGoal = true;
        _player.CurrentField = GetOrProduceCurrentLevelData().fields.Length;
        ResetBall(true);
    }

    private void StartNextField()
    {
        ResetBall(true);
        _lostLifeCurrentTurn = false;
        _input.JumpNextStage(true, _player.CurrentField == 0, false);
    }

    private void RearmAfterMiss()
    {
        _services.AimGuide.ShowTrajectoryProjection();
        var firstField = _player.CurrentField == 0;
        Invoke(() => _input.JumpNextStage(false, firstField, true), MISS_REARM_DELAY);
    }

    /// <returns>true when the goal won the level</returns>
    private bool ResetAfterGoal()
    {
        var level = GetOrProduceCurrentLevelData();
        var wasBonus = level.IsBonus();
        _services.Analytics.LogStageComplete(_player.CurrentLevel, _player.CurrentField);
        _player.CurrentField += 1;
        var fieldCount = level.fields.Length;
        if (_player.CurrentField < fieldCount)
        {
            _services.Analytics.LogStageStarted(_player.CurrentLevel, _player.CurrentField);
        }
        else
        {
            RunVictory(level, wasBonus, fieldCount);
        }

        _levelIndex += 1;
        if (_player.CurrentField != 0)
        {
            EnterNextField();
            return false;
        }

        _fieldGeneratorManager.HideObstacles();
        if (!_playZelvora)
        {
            SetPlayerTrigger(GlobalRandom.Range(0, 2) == 0 ? "Win1" : "Win2");
        }

        _playZelvora = false;
        _services.JumpDunk.ResetManager();
        _services.Sound.PlayWin();
        WinState();
        return true;
    }

    private void RunVictory(Levels.LevelData level, bool wasBonus, int fieldCount)
    {
        Haptics.HeavyImpact();
        Log.Info("VICTORY");
        _events.OnLevelCompleted();
        _pathBuilderManager.SetAllPathDown();
        if (wasBonus)
        {
            _services.Analytics.LogBonusLevelCompleted(_player.CurrentLevel, _player.GemsFromBonusLevel);
        }
        else
        {
            _services.Analytics.LogLevelCompleted(_player.CurrentLevel, _player.Score, level.GetSpecialData(), _player.CurrentField, fieldCount, GetSessionGems());
        }

        _player.SetLevelData(null);
        _player.GemsFromBonusLevel = 0;
        _player.CurrentField = 0;
        _levelIndex = -1;
        if (!wasBonus)
        {
            _player.CurrentLevel += 1;
        }

        _player.LastLevelWasSkipped = false;
        _hud.FillLevelBar();
        _refs.ConfettiEffect?.SetActive(true);
        _refs.ConfettiBlast?.SetActive(true);
        SetNetSimulation(false);
    }

    private void EnterNextField()
    {
        var level = GetOrProduceCurrentLevelData();
        _fieldGeneratorManager.PrepareField(_levelIndex, level, true);
        if (_services.JumpDunk.CanPlayJumpDunk(_player, level))
        {
            _playZelvora = true;
            _fieldGeneratorManager.HideObstacles();
            _fieldGeneratorManager.SetupJumpDunkRing();
        }

        ChangeSidePosition();
        PlaceLookPoint(_player.CurrentField, false);
        if (_pathBuilderManager.IsTurn(_player.CurrentField))
        {
            LookAtPathPart(_player.CurrentField);
        }
        else
        {
            LookAtCharacter();
        }

        SetPlayerTrigger("Jump");
        _pathBuilderManager.MoveStepsDown();
        _services.Sound.PlayJump();
    }

    private void ResetAfterMiss(bool resetScoreOnFail)
    {
        Log.Info("FAIL");
        _fieldGeneratorManager.ResetLevel();
        _services.AimGuide.ShowTutorial(true);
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

    private void WinState()
    {
        _refs.BallHolder.SetActive(true);
        winDelay.ClearCurrentValue();
        winDelay.Active = true;
    }

    private void WinDelayEnded()
    {
        foreach (var ball in _player.BallsData.Balls)
        {
            if (ball.UnlockType == BallUnlockType.QUEST && ball.Unlocked && !ball.Discovered)
            {
                _screens.ShowBallUnlockPopup(ball);
                return;
            }
        }

        _screens.SetLevelCompletePopupActive(true);
    }
}
