namespace Mossgrove.Game.Core.Services;

/// <summary>Plays nothing until the sound manager arrives.</summary>
public sealed class SilentSoundEffects : ISoundEffects
{
    public void PlayShot(int perfectStreak)
    {
    }

    public void PlayBallHit(int perfectStreak)
    {
    }

    public void PlayGem()
    {
    }

    public void PlayFloorHit()
    {
    }

    public void PlayHeadHit()
    {
    }

    public void PlayObstacleHit()
    {
    }

    public void PlayBoardHit()
    {
    }

    public void PlayHoopHit()
    {
    }

    public void PlayJump()
    {
    }

    public void PlayWin()
    {
    }

    public void PlayMusic()
    {
    }
}
