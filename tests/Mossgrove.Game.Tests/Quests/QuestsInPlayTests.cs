/*
 * Plays the real game scene from level 2 to level 3 and compares the quests' progress with the
 * test's own tally of the same goal and miss events. It then moves the fake clock and resumes the
 * game to check the day quests. The clock must be replaced before the harness starts, because the
 * day quests measure from a stamp taken at the start.
 */
using Microsoft.Extensions.Time.Testing;
using Mossgrove.Game.Core;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Tests.Quests;

/// <summary>Every quest kind counting from real play in the game scene, and the day kinds on resume.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class QuestsInPlayTests
{
    [Fact]
    public void RealPlay_AdvancesTheLevelBallsPerfectAndInARowQuests_AndTheDayQuestsOnResume()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 5, 6, 8, 0, 0, TimeSpan.Zero));
        using var scope = WallClock.Use(clock);
        using var harness = GameHarness.Start(level: 2);
        var balls = harness.Player.BallsData;
        var events = harness.Game.GetEvents();
        var (goals, perfects, streak) = (0, 0, 0);
        events.BallLanded += perfect =>
        {
            goals++;
            perfects += perfect ? 1 : 0;
            // A plain goal breaks the streak just as a miss does, matching the in-a-row quest of
            // ball 14.
            streak = perfect ? streak + 1 : 0;
        };
        events.BallMiss += () => streak = 0;

        harness.PlayMiss();
        harness.WaitUntilReady();
        while (harness.Player.CurrentLevel == 2)
        {
            harness.ScoreCurrentField();
            harness.WaitUntilReady();
        }

        // The level quest holds the level itself, so it reads 3 after one level is won, not 1.
        Assert.Equal(3, balls.Find(9)!.QuestData!.Progress);
        Assert.Equal(goals, balls.Find(12)!.QuestData!.Progress);
        Assert.Equal(perfects, balls.Find(13)!.QuestData!.Progress);
        Assert.Equal(streak, balls.Find(14)!.QuestData!.Progress);
        Assert.True(goals > 0);

        clock.Advance(TimeSpan.FromHours(17));
        // Passing false means the pause has ended. One resume after 17 hours finishes the
        // come-back quest and counts the first play day; 16 more hours bring the second.
        harness.Game.OnApplicationPause(false);
        Assert.Equal(1, balls.Find(15)!.QuestData!.Progress);
        Assert.True(balls.Find(15)!.Unlocked);
        Assert.Equal(1, balls.Find(16)!.QuestData!.Progress);
        clock.Advance(TimeSpan.FromHours(16));
        harness.Game.OnApplicationPause(false);
        Assert.True(balls.Find(16)!.Unlocked);
        Assert.False(balls.Find(16)!.Discovered);
    }
}
