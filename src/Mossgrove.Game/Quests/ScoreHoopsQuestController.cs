using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>Perfect balls in a row: a plain goal or a miss starts the count again.</summary>
public sealed class ScoreHoopsQuestController : QuestController
{
    public ScoreHoopsQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
        context.Events.BallLanded += OnBallLanded;
        context.Events.BallMiss += ResetProgress;
    }

    protected override void OnCompleted()
    {
        Context.Events.BallLanded -= OnBallLanded;
        Context.Events.BallMiss -= ResetProgress;
        base.OnCompleted();
    }

    private void OnBallLanded(bool perfectHit)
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
}
