/*
 * Drives the screens without a running game: the constructor loads a player from a fresh in-memory
 * store, and the flow methods change that player, tell the screens and log their own names in
 * Calls. Subscribing to the score events, raising them and asking for the session's gems leave no
 * entry. Tests set the plain properties, such as the bonus flags and the field count, to put the
 * flow in the state they need.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>
/// A stand-in game controller for the screens' test scenes and tests: it does what the real one
/// does to the screens and the player record (a failure hides the failure screen and restarts, a
/// skip moves the level on) on a player kept in memory, and records every call.
/// </summary>
public sealed class ScreenTestFlow : ILevelFlow
{
    private Action<int>? _perfectHit;
    private Action<int, bool>? _scoreAdded;

    /// <summary>A fresh player loaded from an empty store in memory: the built-in balls and leagues and two new boards.</summary>
    public ScreenTestFlow()
    {
        // Store has its value already, as property initializers run before the constructor's body;
        // the player and the game data share it.
        Player = new Player(Store);
        DataManager = new DataManager(Player, new GameData(Store));
        DataManager.LoadData();
        Player.LoadPlayerData();
        // The lambda reads the property at each call, so a test can change the last bonus level
        // after construction.
        Gifts = new GiftSchedule(Player, () => LastBonusLevel);
        // Sets the character directly, so unlike SetCurrentCharacter it adds nothing to Calls.
        LeaguesProgress = new LeaguesProgressController(Player, league => Player.CurrentCharacter = league.Id);
    }

    public int LastBonusLevel { get; set; } = -1;

    public GiftSchedule Gifts { get; }

    public PreferenceStore Store { get; } = PreferenceStore.InMemory();

    public Player Player { get; }

    public DataManager DataManager { get; }

    public LeaguesProgressController LeaguesProgress { get; }

    public EventsAggregator Events { get; } = new();

    /// <summary>
    /// May stay null: the flow methods then still change the player and log, and skip the screens.
    /// </summary>
    public IScreenManager? Screens { get; set; }

    public bool IsBonusLevel { get; set; }

    public bool IsCurrentLevelBonus { get; set; }

    public bool IsRightPosition { get; set; } = true;

    public int CountOfLose { get; set; }

    public int CurrentLevelFieldCount { get; set; } = 5;

    public List<string> Calls { get; } = [];

    public int Count(string call)
    {
        var count = 0;
        foreach (var made in Calls)
        {
            // The whole entry must match, so banner calls are counted as "SetBannerEnabled on" or
            // "SetBannerEnabled off"; the bare name gives 0.
            count += made == call ? 1 : 0;
        }

        return count;
    }

    /// <summary>
    /// Returns to the first field of the same level. CountOfLose is left alone, so a test that
    /// needs losses sets them itself.
    /// </summary>
    public void Failure()
    {
        Calls.Add(nameof(Failure));
        Player.CurrentField = 0;
        Screens?.HideFailureScreen();
        Screens?.ResetLastChanceCount();
    }

    public void ActivateLastChance()
    {
        Calls.Add(nameof(ActivateLastChance));
        Screens?.HideFailureScreen();
    }

    /// <summary>
    /// Leaves the level number as it is; SkipLevel is the method that raises it.
    /// </summary>
    public void PlayNextLevel()
    {
        Calls.Add(nameof(PlayNextLevel));
        CountOfLose = 0;
        Screens?.HideLevelPassedScreen();
    }

    public void JumpToTheNext()
    {
        Calls.Add(nameof(JumpToTheNext));
        Screens?.ResetLastChanceCount();
    }

    public void SwitchOffConfettiEffect() => Calls.Add(nameof(SwitchOffConfettiEffect));

    public void SkipLevel()
    {
        Calls.Add(nameof(SkipLevel));
        Player.CurrentLevel += 1;
        Player.CurrentField = 0;
        CountOfLose = 0;
    }

    public void OnUIInitialized() => Calls.Add(nameof(OnUIInitialized));

    public void SetCurrentBall() => Calls.Add(nameof(SetCurrentBall));

    public void SetCurrentCharacter(CharacterLeagueData character)
    {
        Calls.Add(nameof(SetCurrentCharacter));
        Player.CurrentCharacter = character.Id;
    }

    public void SubscribeScoreEvents(Action<int> perfectHit, Action<int, bool> scoreAdded)
    {
        // Replaces the earlier pair rather than adding to it, so a raised event reaches only the
        // latest subscriber, or nobody before the first.
        _perfectHit = perfectHit;
        _scoreAdded = scoreAdded;
    }

    public void RaisePerfectHit(int streak) => _perfectHit?.Invoke(streak);

    public void RaiseScoreAdded(int points, bool isBest) => _scoreAdded?.Invoke(points, isBest);

    public void ClaimLeaderBoardReward(LeaderBoardReward reward)
    {
        Calls.Add(nameof(ClaimLeaderBoardReward));
        // Only gems are paid out, by the amount in Data; another reward type is just logged.
        if (reward.Type == LeaderBoardRewardType.GEMS)
        {
            Player.Gems += reward.Data;
        }
    }

    public void SetBannerEnabled(bool enabled) => Calls.Add(nameof(SetBannerEnabled) + (enabled ? " on" : " off"));

    /// <summary>
    /// At least 3: five fields give 5, two fields give 3.
    /// </summary>
    public int GetSessionGems() => Math.Max(3, CurrentLevelFieldCount);
}
