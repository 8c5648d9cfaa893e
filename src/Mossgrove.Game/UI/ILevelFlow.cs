using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;

namespace Mossgrove.Game.UI;

/// <summary>What the end screens ask of the game controller: fail, continue, advance, skip, and the level's facts.</summary>
public interface ILevelFlow
{
    Player Player { get; }

    EventsAggregator Events { get; }

    /// <summary>Whether the level that ended last was a bonus level.</summary>
    bool IsBonusLevel { get; }

    /// <summary>Whether the level now current is a bonus level.</summary>
    bool IsCurrentLevelBonus { get; }

    bool IsRightPosition { get; }

    /// <summary>Losses since the level was last passed or skipped.</summary>
    int CountOfLose { get; set; }

    /// <summary>Fields of the level being played (or of the next one, once a win has moved on).</summary>
    int CurrentLevelFieldCount { get; }

    void Failure();

    void ActivateLastChance();

    void PlayNextLevel();

    void JumpToTheNext();

    void SwitchOffConfettiEffect();

    /// <summary>Moves past the current level without playing it and restarts on the next.</summary>
    void SkipLevel();

    void OnUIInitialized();

    /// <summary>Shows the player's current ball in play, after the shop or a popup changed it.</summary>
    void SetCurrentBall();

    /// <summary>Makes <paramref name="character"/> current and dresses the level for it.</summary>
    void SetCurrentCharacter(CharacterLeagueData character);

    GiftSchedule Gifts { get; }

    /// <summary>Perfect goals with the streak after them, and points added with whether the best was reached.</summary>
    void SubscribeScoreEvents(Action<int> perfectHit, Action<int, bool> scoreAdded);

    /// <summary>League places and points, and the step up to the next league.</summary>
    LeaguesProgressController LeaguesProgress { get; }

    /// <summary>Credits a board's prize: gems fly in; other kinds pay nothing.</summary>
    void ClaimLeaderBoardReward(LeaderBoardReward reward);

    /// <summary>The banner goes while a screen that wants the whole bottom is up, and comes back after it.</summary>
    void SetBannerEnabled(bool enabled);

    /// <summary>The larger of 3 and the level's number of fields.</summary>
    int GetSessionGems();
}
