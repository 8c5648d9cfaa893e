using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Items;

public sealed class BallData : ItemData
{
    public BallData(int id, bool discovered, bool unlocked, BallUnlockType unlockType, int adsLeft, QuestData? questData)
        : base(id, discovered, unlocked)
    {
        UnlockType = unlockType;
        AdsLeft = adsLeft;
        QuestData = questData;
    }

    public BallUnlockType UnlockType { get; private set; }

    /// <summary>Rewarded ads still to watch for an ads ball; -1 for every other kind.</summary>
    public int AdsLeft { get; private set; }

    public QuestData? QuestData { get; private set; }

    public void SetAdsLeft(int value) => AdsLeft = value;

    /// <summary>
    /// Takes a catalogue update without losing progress: flags only turn on, the remaining ad
    /// count only shrinks, and quest progress stays.
    /// </summary>
    public override void Merge(ItemData other)
    {
        base.Merge(other);
        if (other is not BallData ball)
        {
            return;
        }

        UnlockType = ball.UnlockType;
        AdsLeft = MergeAdsLeft(AdsLeft, ball.AdsLeft);
        QuestData = MergeQuest(QuestData, ball.QuestData);
    }
}
