using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>Perfect balls in a row: a plain goal or a miss starts the count again.</summary>
public sealed class ScoreHoopsQuestController : ScoredBallQuestController
{
    public ScoreHoopsQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
    }

    protected override void OnBallLanded(bool perfectHit)
    {
        if (perfectHit)
        {
            IncProgress();
        }
        else
        {
            ResetProgress();
        }
    }

    protected override void OnBallMiss() => ResetProgress();
}
