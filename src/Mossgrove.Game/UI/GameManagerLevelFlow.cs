/*
 * Passes each call from the end screens straight on to the game controller. Nothing is cached
 * here: every member goes through the Game property, which asks the lookup again, so values are as
 * fresh as the controller's own. The object can therefore be made early, but using any member
 * before the controller exists throws.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;

namespace Mossgrove.Game.UI;

/// <summary>
/// The end screens' view of the game controller. The screens are built before the controller
/// starts up (it is handed them), so the controller is looked up on each call.
/// </summary>
public sealed class GameManagerLevelFlow : ILevelFlow
{
    private readonly Func<GameManager?> _controller;

    public GameManagerLevelFlow(Func<GameManager?> controller) => _controller = controller;

    /// <summary>
    /// Turns a missing controller into a clear error instead of a null reference further on.
    /// </summary>
    private GameManager Game => _controller() ?? throw new InvalidOperationException("The game controller has not started");

    public Player Player => Game.GetPlayerData();

    public EventsAggregator Events => Game.GetEvents();

    public bool IsBonusLevel => Game.IsBonusLevel;

    public bool IsCurrentLevelBonus => Game.IsCurrentLevelBonus;

    public bool IsRightPosition => Game.IsRightPosition;

    /// <summary>
    /// Writes go through to the controller's own counter.
    /// </summary>
    public int CountOfLose
    {
        get => Game.countOfLose;
        set => Game.countOfLose = value;
    }

    public int CurrentLevelFieldCount => Game.GetOrProduceCurrentLevelData().fields.Length;

    public void Failure() => Game.Failure();

    public void ActivateLastChance() => Game.ActivateLastChance();

    public void PlayNextLevel() => Game.PlayNextLevel();

    public void JumpToTheNext() => Game.JumpToTheNext();

    public void SwitchOffConfettiEffect() => Game.SwitchOffConfettiEffect();

    public void SkipLevel() => Game.SkipLevel();

    public void OnUIInitialized() => Game.OnUIInitialized();

    public void SetCurrentBall() => Game.SetCurrentBall();

    public void SetCurrentCharacter(CharacterLeagueData character) => Game.SetCurrentCharacter(character);

    public GiftSchedule Gifts => Game.Gifts;

    /// <summary>
    /// Each call adds the handlers once more, so subscribing twice would report each hit and score
    /// twice. The controller must already have started.
    /// </summary>
    public void SubscribeScoreEvents(Action<int> perfectHit, Action<int, bool> scoreAdded)
    {
        Game.PerfectHitEvent += perfectHit;
        Game.ScoreAddEvent += scoreAdded;
    }

    public LeaguesProgressController LeaguesProgress => Game.GetLeaguesProgress();

    public void ClaimLeaderBoardReward(LeaderBoardReward reward) => Game.ClaimLeaderBoardReward(reward);

    /// <summary>
    /// Without a banner manager this does nothing, though the controller itself is still required.
    /// </summary>
    public void SetBannerEnabled(bool enabled) => Game.GetBannerManager()?.SetBannerEnabled(enabled);

    public int GetSessionGems() => Game.GetSessionGems();
}
