using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>A quest counting shots: it hears every goal and every miss until it completes.</summary>
public abstract class ScoredBallQuestController : QuestController
{
    protected ScoredBallQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
        context.Events.BallLanded += OnBallLanded;
        context.Events.BallMiss += OnBallMiss;
    }

    protected override void OnCompleted()
    {
        Context.Events.BallLanded -= OnBallLanded;
        Context.Events.BallMiss -= OnBallMiss;
        base.OnCompleted();
    }

    protected abstract void OnBallLanded(bool perfectHit);

    /// <summary>Only a count of balls in a row cares about a miss.</summary>
    protected virtual void OnBallMiss()
    {
    }
}
