namespace Mossgrove.Game.UI;

/// <summary>What the end screens ask of the game controller: fail, continue, advance, skip, and the level's facts.</summary>
public interface ILevelFlow
{
    bool IsBonusLevel { get; }

    bool IsRightPosition { get; }

    /// <summary>Losses since the level was last passed or skipped.</summary>
    int CountOfLose { get; set; }

    /// <summary>Fields of the level being played (or of the next one, once a win has moved on).</summary>
    int CurrentLevelFieldCount { get; }

    void Failure();

    void ActivateLastChance();

    void PlayNextLevel();

    void JumpToTheNext();

    /// <summary>Moves past the current level without playing it and restarts on the next.</summary>
    void SkipLevel();

    /// <summary>The larger of 3 and the level's number of fields.</summary>
    int GetSessionGems();
}
