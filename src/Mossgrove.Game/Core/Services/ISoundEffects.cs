namespace Mossgrove.Game.Core.Services;

/// <summary>The sounds the level flow and the ball's contacts play.</summary>
public interface ISoundEffects
{
    void PlayShot(int perfectStreak);

    void PlayBallHit(int perfectStreak);

    void PlayGem();

    void PlayFloorHit();

    void PlayHeadHit();

    void PlayObstacleHit();

    void PlayBoardHit();

    void PlayHoopHit();

    void PlayJump();

    void PlayWin();

    void PlayMusic();
}
