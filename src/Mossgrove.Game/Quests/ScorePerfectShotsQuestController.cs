using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>Counts perfect balls; other goals change nothing.</summary>
public sealed class ScorePerfectShotsQuestController : QuestController
{
    public ScorePerfectShotsQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
        context.Events.BallLanded += OnBallLanded;
    }

    protected override void OnCompleted()
    {
        Context.Events.BallLanded -= OnBallLanded;
        base.OnCompleted();
    }

    private void OnBallLanded(bool perfectHit)
    {
        if (perfectHit)
        {
            IncProgress();
        }
    }
}
