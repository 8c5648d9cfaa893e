using Mossgrove.Game.Core;

namespace Mossgrove.Game.UI;

/// <summary>The end screens' view of the game controller.</summary>
public sealed class GameManagerLevelFlow : ILevelFlow
{
    private readonly GameManager _game;

    public GameManagerLevelFlow(GameManager game) => _game = game;

    public bool IsBonusLevel => _game.IsBonusLevel;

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

    public int GetSessionGems() => _game.GetSessionGems();
}
