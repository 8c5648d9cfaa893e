namespace Mossgrove.Game.Shared;

/// <summary>The quest kinds. Values are stored; never renumber.</summary>
public enum QuestType
{
    COMPLETE_LEVEL = 0,
    SCORE_BALLS = 1,
    SCORE_PERFECT_SHOTS = 2,
    SCORE_HOOPS = 3,
    COME_BACK_TOMORROW = 4,
    PLAY_DAYS = 5,
}
