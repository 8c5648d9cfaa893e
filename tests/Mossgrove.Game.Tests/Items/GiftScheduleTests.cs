/*
 * Covers when a gift is due after a level and what it contains. IsTimeForGift and
 * IsTimeForCharacterGift decide on timing, while ResolveCharacterGift and ResolveNextGiftData pick
 * the content without checking the timing themselves. GiftSchedule gets the player and a function
 * returning the last bonus level, which the tests replace with a constant.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Settings;

namespace Mossgrove.Game.Tests.Items;

public sealed class GiftScheduleTests : FreshSettings
{
    /// <summary>
    /// Gifts fall on the start level and then at each interval: 4 and 6 give 4 and 10, but not 9.
    /// An interval of 0 leaves the start level alone, and -1 still gives a gift at 7. A normal
    /// level must lie above the last bonus level, so 12 passes after 11 but not after 12 or 13; a
    /// bonus level skips that check.
    /// </summary>
    [Theory]
    [InlineData(4, 6, -1, 4, false, true)]
    [InlineData(4, 6, -1, 10, false, true)]
    [InlineData(4, 6, -1, 9, false, false)]
    [InlineData(4, 6, -1, 3, false, false)]
    [InlineData(4, 4, -1, 12, false, true)]
    [InlineData(4, 4, 11, 12, false, true)]
    [InlineData(4, 4, 12, 12, false, false)]
    [InlineData(4, 4, 13, 12, false, false)]
    [InlineData(4, 4, 12, 12, true, true)]
    [InlineData(4, 0, -1, 4, false, true)]
    [InlineData(4, 0, -1, 8, false, false)]
    [InlineData(4, -1, -1, 7, false, true)]
    [InlineData(-1, 6, -1, 10, false, false)]
    public void IsTimeForGift_FollowsStartAndInterval_AndSkipsNormalLevelsUpToTheLastBonus(int start, int interval, int lastBonus, int level, bool bonus, bool expected)
    {
        Remote.GiftStartLevel = start;
        Remote.GiftIntervalLevel = interval;
        var gifts = new GiftSchedule(GameStart.Fresh().Player, () => lastBonus);

        Assert.Equal(expected, gifts.IsTimeForGift(level, bonus));
    }

    [Theory]
    [InlineData(false, 8, false, false, true)]
    [InlineData(false, 8, false, true, false)]
    [InlineData(false, 8, true, false, false)]
    [InlineData(true, 8, false, false, false)]
    [InlineData(false, 9, false, false, false)]
    public void IsTimeForCharacterGift_OnlyInClassicMode_OffBonusLevels_WhileTheLeagueIsLocked(bool leagueMode, int level, bool bonus, bool pandaOwned, bool expected)
    {
        Remote.UseLeagueLeaderboard = leagueMode;
        var player = GameStart.Fresh().Player;
        if (pandaOwned)
        {
            // The league's number is used as the entry id here, so the two must stay equal.
            player.CharactersData.Find((int)LeagueType.PANDA)!.Unlock();
        }

        Assert.Equal(expected, new GiftSchedule(player, () => -1).IsTimeForCharacterGift(level, bonus));
    }

    /// <summary>
    /// Level 9 matches no character gift but still returns the default entry, so a result does not
    /// mean that a gift is due.
    /// </summary>
    [Theory]
    [InlineData(8, (int)LeagueType.PANDA)]
    [InlineData(15, (int)LeagueType.RED_BOY)]
    [InlineData(9, GiftSchedule.DEFAULT_CHARACTER_GIFT_ID)]
    public void ResolveCharacterGift_TakesTheFirstMatchingLevel_ElseTheDefaultEntry(int level, int expectedId)
    {
        var gifts = new GiftSchedule(GameStart.Fresh().Player, () => -1);

        Assert.Equal(expectedId, gifts.ResolveCharacterGift(level)!.Id);
    }

    [Fact]
    public void ResolveNextGiftData_GivesALockedGemBall_OrTheGiftGemsWhenEveryOneIsOwned()
    {
        var player = GameStart.Fresh().Player;
        var gifts = new GiftSchedule(player, () => -1);
        var locked = player.BallsData.GetBallsToBuy().Select(static ball => ball.Id).ToList();

        var ballGift = gifts.ResolveNextGiftData();
        Assert.True(ballGift.IsBallGift);
        // Any locked gem ball will do, so the test checks membership and not a fixed id.
        Assert.Contains(ballGift.BallId, locked);

        foreach (var ball in player.BallsData.GetBallsToBuy())
        {
            ball.UnlockAndDiscover();
        }

        // With no ball left to give, the gift falls back to 500 gems.
        Assert.Equal(GiftData.Gems(500), gifts.ResolveNextGiftData());
    }
}
