using Mossgrove.Game.Core;
using Mossgrove.Game.Data;

namespace Mossgrove.Game.UI;

/// <summary>The end screens' view of the game controller.</summary>
public sealed class GameManagerLevelFlow : ILevelFlow
{
    private readonly GameManager _game;

    public GameManagerLevelFlow(GameManager game) => _game = game;

    public Player Player => _game.GetPlayerData();

    public EventsAggregator Events => _game.GetEvents();

    public bool IsBonusLevel => _game.IsBonusLevel;

    public bool IsCurrentLevelBonus => _game.IsCurrentLevelBonus;

    public bool IsRightPosition => _game.IsRightPosition;

    public int CountOfLose
    {
        get => _game.countOfLose;
        set => _game.countOfLose = value;
    }

    public int CurrentLevelFieldCount => _game.GetOrProduceCurrentLevelData().fields.Length;

    public void Failure() => _game.Failure();

    public void ActivateLastChance() => _game.ActivateLastChance();

    public void PlayNextLevel() => _game.PlayNextLevel();

    public void JumpToTheNext() => _game.JumpToTheNext();

    public void SkipLevel() => _game.SkipLevel();

    public void OnUIInitialized() => _game.OnUIInitialized();

    public void SubscribeScoreEvents(Action<int> perfectHit, Action<int, bool> scoreAdded)
    {
        _game.PerfectHitEvent += perfectHit;
        _game.ScoreAddEvent += scoreAdded;
    }

    public int GetSessionGems() => _game.GetSessionGems();
}
