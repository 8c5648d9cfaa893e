/*
 * Raises progress by one on each BallLanded event, perfect or not; a miss keeps the count, as
 * OnBallMiss is not overridden.
 */
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>Counts every scored ball.</summary>
public sealed class ScoreBallsQuestController : ScoredBallQuestController
{
    public ScoreBallsQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
    }

    protected override void OnBallLanded(bool perfectHit) => IncProgress();
}
