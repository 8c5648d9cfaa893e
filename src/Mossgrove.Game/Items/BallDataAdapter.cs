/*
 * Translates balls between BallConfig, the JSON form, and BallData, the form the game works with.
 */
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Items;

public static class BallDataAdapter
{
    /// <summary>Only ads balls keep an ad count and only quest balls keep a quest.</summary>
    public static BallData FromSettingsConfig(BallConfig config)
    {
        // The cast accepts any number; one that matches neither ADS nor QUEST ends up with an ad
        // count of -1 and no quest.
        var unlockType = (BallUnlockType)config.UnlockType;
        return new BallData(
            config.Id,
            config.Discovered,
            config.Unlocked,
            unlockType,
            unlockType == BallUnlockType.ADS ? config.AdsLeft : -1,
            unlockType == BallUnlockType.QUEST ? QuestDataAdapter.FromSettingsData(config.QuestData) : null);
    }

    /// <summary>
    /// The -1 of a ball without ads is written out unchanged.
    /// </summary>
    public static BallConfig ToSettingsData(BallData ball) =>
        new()
        {
            Id = ball.Id,
            Discovered = ball.Discovered,
            Unlocked = ball.Unlocked,
            UnlockType = (int)ball.UnlockType,
            AdsLeft = ball.AdsLeft,
            QuestData = QuestDataAdapter.ToSettingsData(ball.QuestData),
        };
}
