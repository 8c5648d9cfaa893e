/*
 * Covers buying balls with gems: how the price grows, when a purchase is refused, and what reaches
 * the store. Price settings go into Remote before GameStart builds the player. The tests then
 * compare the player's balance and ball flags with the stored values, and one reopens the data
 * directory to read them back.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Settings;

namespace Mossgrove.Game.Tests.Items;

public sealed class BallPurchaseTests : FreshSettings
{
    /// <summary>
    /// The nth price is price * powBase^n with the fraction dropped, computed afresh each time and
    /// not from the last rounded price. With 135 and 1.25 the fourth is 263.67, so 263; growing the
    /// truncated 210 would give 262.
    /// </summary>
    [Theory]
    [InlineData(135, 1.25f, new[] { 135, 168, 210, 263, 329, 411, 514, 643, 804, 1005, 1257, 1571, 1964, 2455 })]
    [InlineData(100, 1.5f, new[] { 100, 150, 225, 337, 506 })]
    public void BuyingEveryGemBall_PaysTheRisingPriceInTurn(int price, float powBase, int[] expected)
    {
        Remote.RandomBallPrice = price;
        Remote.RandomBallPricePowBase = powBase;
        var player = GameStart.Fresh().Player;
        player.Gems = 1_000_000;
        var paid = new List<int>();
        foreach (var ball in player.BallsData.GetBallsToBuy().Take(expected.Length))
        {
            var before = player.Gems;
            Assert.True(player.BuyBall(ball));
            paid.Add(before - player.Gems);
        }

        Assert.Equal(expected, paid);
    }

    [Fact]
    public void GiftedGemBall_RaisesTheNextPrice()
    {
        var player = GameStart.Fresh().Player;
        // Unlocked without payment, the ball still counts as owned, so the price moves one step:
        // 135 * 1.25 = 168.75, paid as 168.
        player.BallsData.Find(1)!.UnlockAndDiscover();

        Assert.Equal(168, player.GetRandomBallPrice());
    }

    /// <summary>
    /// 134 is one gem short of 135. Balls 6, 9 and 0 are an ads ball, a quest ball and the default
    /// ball, so 500 gems cannot buy them.
    /// </summary>
    [Theory]
    [InlineData(134, 3, false)]
    [InlineData(500, 6, false)]
    [InlineData(500, 9, false)]
    [InlineData(500, 0, false)]
    [InlineData(135, 3, true)]
    public void BuyBall_RefusesShortBalanceOrABallNotForSale_AndChangesNothing(int gems, int ballId, bool bought)
    {
        var start = GameStart.Fresh();
        var player = start.Player;
        player.Gems = gems;
        var ball = player.BallsData.Find(ballId)!;
        var wasUnlocked = ball.Unlocked;
        var balls = start.Store.GetString("Balls");

        Assert.Equal(bought, player.BuyBall(ball));

        Assert.Equal(bought ? gems - 135 : gems, player.Gems);
        Assert.Equal(player.Gems, start.Store.GetInt("Gems"));
        // Ball 0 is unlocked from the start, so a refusal must leave it unlocked, not locked.
        Assert.Equal(bought || wasUnlocked, ball.Unlocked);
        if (!bought)
        {
            Assert.Equal(balls, start.Store.GetString("Balls"));
        }
    }

    [Fact]
    public void BuyBall_WritesTheBallAndTheBalanceInOneWrite()
    {
        using var directory = new TempDataDirectory();
        var start = GameStart.FromDirectory(directory.Path);
        start.Player.Gems = 1000;
        // Counted after the balance is set, so that setup write stays out of the comparison.
        var writes = start.Store.WriteCount;
        var gemsHeard = 0;
        start.Player.GemsWasUpdated += () => gemsHeard++;

        Assert.True(start.Player.BuyBall(start.Player.BallsData.Find(3)!));

        Assert.Equal(writes + 1, start.Store.WriteCount);
        Assert.Equal(1, gemsHeard);
        var reopened = GameStart.FromDirectory(directory.Path).Player;
        Assert.Equal(865, reopened.Gems);
        Assert.True(reopened.BallsData.Find(3) is { Unlocked: true, Discovered: true, UnlockType: BallUnlockType.GEMS });
    }
}
