/*
 * Implements the sound calls of ISoundEffects with empty bodies, so game code can call them
 * unconditionally where no sound is wanted. It keeps no state: the streak arguments are ignored
 * and calls may come in any order.
 */
namespace Mossgrove.Game.Core.Services;

/// <summary>Plays nothing: for test scenes and rigs that have no use for sound.</summary>
public sealed class SilentSoundEffects : ISoundEffects
{
    public void PlayUiClick()
    {
    }

    public void PlayShot(int perfectStreak)
    {
    }

    public void PlayBallHit()
    {
    }

    public void PlayBallHit(int perfectStreak)
    {
    }

    public void PlayGemHit()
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
