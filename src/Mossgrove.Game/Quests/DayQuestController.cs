using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>
/// A quest counted in days on the wall clock: the first look only takes a stamp, every later
/// look (on creation and on each resume) weighs the hours since it.
/// </summary>
public abstract class DayQuestController : QuestController
{
    protected DayQuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
        : base(data, itemData, saveType, context)
    {
        Check();
    }

    public override void OnResume() => Check();

    /// <summary>A look at <paramref name="now"/>, <paramref name="hours"/> after the stamp.</summary>
    protected abstract void OnHoursPassed(float hours, long now);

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

        OnHoursPassed(QuestClock.HoursSince(Data.Data, now), now);
    }
}
