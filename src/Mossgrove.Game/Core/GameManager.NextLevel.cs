/*
 * Carries the game from a goal to the next field or the next level. ResetBall calls
 * ResetAfterGoal, which either enters the next field or lets RunVictory close the level and
 * WinState start winDelay. WinDelayEnded then opens a popup, and ContinueToNextLevel runs
 * PlayNextLevel before JumpToTheNext: the first builds the path and field, the second moves
 * character and camera onto them. CurrentField, _levelIndex and _playZelvora are shared by these
 * steps, so their order matters.
 */
using Mossgrove.Game.Ads;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core;

public sealed partial class GameManager
{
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
        // At most one popup is shown, in this order: character gift, league unlock, plain gift.
        // ConsumeLeagueToShow is not called when the character gift wins, so a waiting league is
        // not used up by it.
        if (Gifts.IsTimeForCharacterGift(_player.CurrentLevel, isBonus))
        {
            _screens.ShowCharacterGiftPopup();
        }
        else if (_leaguesManager.ConsumeLeagueToShow() is { } league)
        {
            _screens.ShowLeagueUnlockPopup(league);
        }
        else if (Gifts.IsTimeForGift(_player.CurrentLevel, isBonus))
        {
            _screens.ShowGiftPopup();
        }
    }

    public void JumpToTheNext()
    {
        // With the league leaderboard each level is scored from 0; otherwise the score runs on
        // from level to level.
        if (GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard)
        {
            _player.Score = 0;
            _hud.ShowScore(_player.Score, _player.BestScore);
        }

        _services.Progression.TryShowRateUs();
        _jumpDunk?.ResetJumpDunkAnimation();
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
        // After a victory the index goes from -1 to 0 in ResetAfterGoal, PlayNextLevel prepares
        // the field with 0, and this step makes it 1 for JumpAction. PlayNextLevel must therefore
        // run first.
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
        _aimGuide.ShowTutorial(false);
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

    /// <summary>
    /// The look point and camera target are set while CurrentField still names the present field.
    /// With 5 fields the index is then set to 5, ResetAfterGoal raises it to 6, and as 6 &lt; 5 is
    /// false the victory runs.
    /// </summary>
    public void ForceFinishLevel()
    {
        PlaceLookPoint(_player.CurrentField, false);
        LookAtPathPart(_player.CurrentField);
        _isGoal = true;
        _player.CurrentField = GetOrProduceCurrentLevelData().fields.Length;
        ResetBall(true);
    }

    /// <returns>true when the goal won the level</returns>
    private bool ResetAfterGoal()
    {
        var level = GetOrProduceCurrentLevelData();
        // Read before RunVictory, which clears the stored level data; the local level stays usable
        // for logging.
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
        // CurrentField was just raised, so 0 can only come from RunVictory and serves as the sign
        // that the level was won.
        if (_player.CurrentField != 0)
        {
            EnterNextField();
            return false;
        }

        _fieldGeneratorManager.HideObstacles();
        // A dunk finish gets no win trigger here. The flag is tested before it is cleared for the
        // next level.
        if (!_playZelvora)
        {
            SetPlayerTrigger(CosmeticRandom.Range(0, 2) == 0 ? "Win1" : "Win2");
        }

        _playZelvora = false;
        _jumpDunk?.ResetManager();
        _services.Sound.PlayWin();
        WinState();
        return true;
    }

    /// <summary>
    /// Logs first and resets afterwards, because the events report the level, score, field and
    /// bonus gems that are changed below.
    /// </summary>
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
        // The caller adds 1 straight after, so the index ends at 0.
        _levelIndex = -1;
        // A bonus level does not use up a level number: after a bonus played at level 12,
        // CurrentLevel is still 12.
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
        // The field is prepared as usual first; if the dunk can be played, its obstacles are then
        // hidden and the ring is set up for it. _playZelvora stays set until the win, and
        // ResetBall reads it to keep the fake ball from being shown.
        if (_jumpDunk != null && _jumpDunk.CanPlayJumpDunk(_player, level))
        {
            _playZelvora = true;
            _fieldGeneratorManager.HideObstacles();
            _fieldGeneratorManager.SetupJumpDunkRing();
        }

        ChangeSidePosition();
        PlaceLookPoint(_player.CurrentField, false);
        // On a turn the camera targets the path part; on a straight stretch it follows the
        // character.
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

    private void WinState()
    {
        _refs.BallHolder.SetActive(true);
        // Clears the time left from an earlier win, so that the full delay runs.
        winDelay.ClearCurrentValue();
        winDelay.Active = true;
    }

    /// <summary>
    /// The first quest ball that is unlocked but not yet discovered takes the place of the level
    /// complete popup. Several such balls are not shown together, since the method returns after
    /// one.
    /// </summary>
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
