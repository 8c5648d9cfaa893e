using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>Counts every scored ball.</summary>
public sealed class ScoreBallsQuestController : QuestController
{
    public ScoreBallsQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
        context.Events.BallLanded += OnBallLanded;
    }

    protected override void OnCompleted()
    {
        Context.Events.BallLanded -= OnBallLanded;
        base.OnCompleted();
    }

    private void OnBallLanded(bool perfectHit) => IncProgress();
}
