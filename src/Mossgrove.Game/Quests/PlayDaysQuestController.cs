using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>Counts days played: a start or resume at least <see cref="MIN_HOURS"/> after the last counted one counts and stamps again.</summary>
public sealed class PlayDaysQuestController : QuestController
{
    public const float MIN_HOURS = 16f;

    public PlayDaysQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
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
        if (Data.Data <= 0)
        {
            Data.Data = now;
            return;
        }

        if (QuestClock.HoursSince(Data.Data, now) >= MIN_HOURS)
        {
            Data.Data = now;
            IncProgress();
        }
    }
}
