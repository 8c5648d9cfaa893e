using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>
/// A quest counting shots: it hears every goal and every miss. It stays subscribed once complete,
/// as long as the quest list keeps it: progress set on a completed quest is ignored, and leaving
/// the events mid-shot would make garbage in play.
/// </summary>
public abstract class ScoredBallQuestController : QuestController
{
    protected ScoredBallQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
        context.Events.BallLanded += OnBallLanded;
        context.Events.BallMiss += OnBallMiss;
    }

    protected abstract void OnBallLanded(bool perfectHit);

    /// <summary>Only a count of balls in a row cares about a miss.</summary>
    protected virtual void OnBallMiss()
    {
    }
}
