using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>Completes on a return between <see cref="MIN_HOURS"/> and <see cref="MAX_HOURS"/> after the stamp; a later return starts the window again.</summary>
public sealed class ComeBackTomorrowQuestController : DayQuestController
{
    public const float MIN_HOURS = 16f;
    public const float MAX_HOURS = 40f;

    public ComeBackTomorrowQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
    }

    protected override void OnHoursPassed(float hours, long now)
    {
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
