using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>
/// Completes on a return between <see cref="MIN_HOURS"/> and <see cref="MAX_HOURS"/> after the
/// stamp; a later return starts the window again. Looked at on creation and every resume.
/// </summary>
public sealed class ComeBackTomorrowQuestController : QuestController
{
    public const float MIN_HOURS = 16f;
    public const float MAX_HOURS = 40f;

    public ComeBackTomorrowQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
        Check();
    }

    public override void OnResume() => Check();

    private void Check()
    {
        if (!Active)
        {
            return;
        }

        var now = QuestClock.Now();
        // A first stamp stays in memory until the item's record is next saved; lost, it is taken again next start.
        if (Data.Data <= 0)
        {
            Data.Data = now;
            return;
        }

        var hours = QuestClock.HoursSince(Data.Data, now);
        if (hours >= MIN_HOURS && hours <= MAX_HOURS)
        {
            IncProgress();
        }
        else if (hours > MAX_HOURS)
        {
            Data.Data = now;
            Save();
        }
    }
}
