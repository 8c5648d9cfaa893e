/*
 * Raises progress on BallLanded events flagged perfect; a plain goal or a miss keeps the count,
 * where ScoreHoopsQuestController would set it back to zero.
 */
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>Counts perfect balls; other goals change nothing.</summary>
public sealed class ScorePerfectShotsQuestController : ScoredBallQuestController
{
    public ScorePerfectShotsQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
    }

    protected override void OnBallLanded(bool perfectHit)
    {
        if (perfectHit)
        {
            IncProgress();
        }
    }
}
