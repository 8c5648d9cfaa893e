/*
 * Takes the place of the real sound manager where a test needs to know which sounds were requested
 * and in what order. Nothing is played: each call only adds a string to the list.
 */
using Mossgrove.Game.Core.Services;

namespace Mossgrove.Game.Tests.UI.Sound;

/// <summary>Records every sound asked for, by the name of its call, in order.</summary>
internal sealed class RecordingSoundEffects : ISoundEffects
{
    public List<string> Calls { get; } = [];

    public void PlayUiClick() => Calls.Add(nameof(PlayUiClick));

    public void PlayShot(int perfectStreak) => Calls.Add($"{nameof(PlayShot)}({perfectStreak})");

    public void PlayBallHit() => Calls.Add(nameof(PlayBallHit));

    /// <summary>
    /// The streak goes into the text, so PlayBallHit(3) and the plain PlayBallHit stay
    /// distinguishable, and renaming a method renames its entry through nameof.
    /// </summary>
    public void PlayBallHit(int perfectStreak) => Calls.Add($"{nameof(PlayBallHit)}({perfectStreak})");

    public void PlayGemHit() => Calls.Add(nameof(PlayGemHit));

    public void PlayFloorHit() => Calls.Add(nameof(PlayFloorHit));

    public void PlayHeadHit() => Calls.Add(nameof(PlayHeadHit));

    public void PlayObstacleHit() => Calls.Add(nameof(PlayObstacleHit));

    public void PlayBoardHit() => Calls.Add(nameof(PlayBoardHit));

    public void PlayHoopHit() => Calls.Add(nameof(PlayHoopHit));

    public void PlayJump() => Calls.Add(nameof(PlayJump));

    public void PlayWin() => Calls.Add(nameof(PlayWin));

    public void PlayMusic() => Calls.Add(nameof(PlayMusic));
}
