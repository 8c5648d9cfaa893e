namespace Mossgrove.Game.Core.Services;

/// <summary>The sounds the level flow, the ball's contacts and the screens' buttons play.</summary>
public interface ISoundEffects
{
    void PlayUiClick();

    void PlayShot(int perfectStreak);

    /// <summary>The plain goal sound.</summary>
    void PlayBallHit();

    /// <summary>The goal sound for a perfect streak of <paramref name="perfectStreak"/>.</summary>
    void PlayBallHit(int perfectStreak);

    void PlayGemHit();

    void PlayFloorHit();

    void PlayHeadHit();

    void PlayObstacleHit();

    void PlayBoardHit();

    void PlayHoopHit();

    void PlayJump();

    void PlayWin();

    void PlayMusic();
}
