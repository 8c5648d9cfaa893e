using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>Counts days played: a start or resume at least <see cref="MIN_HOURS"/> after the last counted one counts and stamps again.</summary>
public sealed class PlayDaysQuestController : DayQuestController
{
    public const float MIN_HOURS = 16f;

    public PlayDaysQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
    }

    protected override void OnHoursPassed(float hours, long now)
    {
        if (hours >= MIN_HOURS)
        {
            Data.Data = now;
            IncProgress();
        }
    }
}
