/*
 * Describes the ball catalogue as a list of BallConfig entries, which can come from JSON or be
 * assembled in code by CreateDefault. The two private helpers fill the entries, and QuestBall
 * builds on Ball. List order matters, because BallsData scans its balls front to back.
 */
using System.Text.Json.Serialization;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Items;

/// <summary>A ball catalogue in its configuration form; <see cref="CreateDefault"/> is the built-in one.</summary>
public sealed class BallSettings
{
    [JsonPropertyName("arr")]
    public List<BallConfig>? Arr { get; set; }

    /// <summary>The 27 built-in balls: ball 0 owned, gem, ad and quest balls after it.</summary>
    public static BallSettings CreateDefault()
    {
        // The only ball that starts unlocked. BallsDataManager falls back to the first unlocked
        // ball when the current one is unavailable, so a catalogue without any would leave it
        // nothing to choose.
        var balls = new List<BallConfig> { Ball(0, BallUnlockType.DEFAULT, owned: true) };
        for (var id = 1; id <= 5; id++) balls.Add(Ball(id, BallUnlockType.GEMS));
        balls.Add(Ball(6, BallUnlockType.ADS, adsLeft: 1));
        balls.Add(Ball(7, BallUnlockType.ADS, adsLeft: 2));
        balls.Add(Ball(8, BallUnlockType.ADS, adsLeft: 3));
        balls.Add(QuestBall(9, QuestType.COMPLETE_LEVEL, 7, null));
        balls.Add(QuestBall(10, QuestType.COMPLETE_LEVEL, 20, "level_20_completed"));
        balls.Add(QuestBall(11, QuestType.COMPLETE_LEVEL, 50, "level_50_completed"));
        balls.Add(QuestBall(12, QuestType.SCORE_BALLS, 150, "score_50_balls"));
        balls.Add(QuestBall(13, QuestType.SCORE_PERFECT_SHOTS, 30, "score_15_perfect_balls"));
        balls.Add(QuestBall(14, QuestType.SCORE_HOOPS, 15, null));
        balls.Add(QuestBall(15, QuestType.COME_BACK_TOMORROW, 1, null));
        balls.Add(QuestBall(16, QuestType.PLAY_DAYS, 2, "play_2_days"));
        balls.Add(QuestBall(17, QuestType.SCORE_BALLS, 500, "score_500_balls"));
        for (var id = 18; id <= 26; id++) balls.Add(Ball(id, BallUnlockType.GEMS));
        return new BallSettings { Arr = balls };
    }

    /// <summary>
    /// Ownership sets both flags together, and an ad count of -1 marks a ball that is not opened by
    /// ads.
    /// </summary>
    private static BallConfig Ball(int id, BallUnlockType unlockType, int adsLeft = -1, bool owned = false) =>
        new() { Id = id, Discovered = owned, Unlocked = owned, UnlockType = (int)unlockType, AdsLeft = adsLeft };

    /// <summary>
    /// The quest starts with only its type, target and optional achievement id; the ball itself
    /// stays locked.
    /// </summary>
    private static BallConfig QuestBall(int id, QuestType questType, int target, string? achievementId)
    {
        var ball = Ball(id, BallUnlockType.QUEST);
        ball.QuestData = new QuestConfig { QuestType = (int)questType, TargetProgress = target, AchievementId = achievementId };
        return ball;
    }
}
