/*
 * Keeps the achievement ids as compile-time constants, so an assembly using one carries the text
 * itself and sees a changed id only once it is rebuilt.
 */
namespace Mossgrove.Game.Leagues;

/// <summary>The platform achievements the quests report.</summary>
public static class SocialAchievement
{
    public const string PLAY_2_DAYS = "play_2_days";
    public const string PLAY_3_DAYS = "play_3_days";
    public const string LEVEL_15_COMPLETED = "level_15_completed";
    public const string LEVEL_20_COMPLETED = "level_20_completed";
    public const string LEVEL_50_COMPLETED = "level_50_completed";
    public const string SCORE_50_BALLS = "score_50_balls";
    public const string SCORE_500_BALLS = "score_500_balls";
    public const string SCORE_15_PERFECT_BALLS = "score_15_perfect_balls";
}
