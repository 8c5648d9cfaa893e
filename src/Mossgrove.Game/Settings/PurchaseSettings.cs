/*
 * Copies price, time and gem numbers from a RemoteGameConfig at construction and works out the
 * random ball's price from two of them.
 */
namespace Mossgrove.Game.Settings;

public sealed class PurchaseSettings
{
    public PurchaseSettings(RemoteGameConfig config)
    {
        RandomBallPrice = config.RandomBallPrice;
        RandomBallPricePowBase = config.RandomBallPricePowBase;
        LevelCompletedNoThanksTime = config.LevelCompletedNoThanksTime;
        LevelFailedNoThanksTime = config.LevelFailedNoThanksTime;
        LevelFailedSecondChanceTime = config.LevelFailedSecondChanceTime;
        GemsForRewardedAd = config.GemsForRewardedAd;
    }

    public int RandomBallPrice { get; }
    public float RandomBallPricePowBase { get; }
    public float LevelCompletedNoThanksTime { get; }
    public float LevelFailedNoThanksTime { get; }
    public float LevelFailedSecondChanceTime { get; }
    public int GemsForRewardedAd { get; }

    /// <summary>The next random ball's price, in single precision and truncated, as the shop has always shown it.</summary>
    public int GetRandomBallPrice(int boughtCount)
    {
        // With the defaults 1.25 and 135, none bought gives 135, one gives 168.75, cut to 168, and
        // two give 210.9375, cut to 210. Each price is worked out from the count, so the cut
        // fractions do not add up.
        var growth = MathF.Pow(RandomBallPricePowBase, boughtCount);
        var price = growth * RandomBallPrice;
        return (int)price;
    }
}
