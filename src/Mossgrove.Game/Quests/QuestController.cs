using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>
/// One live quest: advances its counter, saves it with its item's record and, the first time the
/// target is reached while the item is still locked, completes. A quest whose item was opened
/// another way keeps counting and saving but never completes.
/// </summary>
public abstract class QuestController
{
    private readonly DataSaveTypes _saveType;
    private bool _dontUnlockOnCompletion;

    protected QuestController(QuestData data, ItemData itemData, DataSaveTypes saveType, QuestContext context)
    {
        Data = data;
        ItemData = itemData;
        _saveType = saveType;
        Context = context;
    }

    public QuestData Data { get; }

    public ItemData ItemData { get; }

    /// <summary>True until the quest completes; an inactive quest ignores progress.</summary>
    public bool Active { get; private set; } = true;

    protected QuestContext Context { get; }

    /// <summary>League quests only count: their league opens when all of its quests are done.</summary>
    public QuestController DontUnlockOnCompletion()
    {
        _dontUnlockOnCompletion = true;
        return this;
    }

    public void ResetProgress() => SetProgress(0);

    public void IncProgress() => SetProgress(Data.Progress + 1);

    public void SetProgress(int value)
    {
        if (!Active)
        {
            return;
        }

        var progress = Math.Min(value, Data.TargetProgress);
        var changed = progress != Data.Progress;
        Data.Progress = progress;
        OnProgressSet(changed);
    }

    /// <summary>The day-based kinds look at the clock again; the others have nothing to do.</summary>
    public virtual void OnResume()
    {
    }

    public void Save() => Context.Player.DataManager?.SaveData(_saveType);

    protected virtual void OnCompleted()
    {
        if (Data.HasAchievement())
        {
            Context.ReportAchievement(Data.AchievementId!);
        }

        Context.Events.OnQuestCompleted(ItemData);
    }

    /// <summary>A count set to what it was (a miss before any goal) leaves the record as stored, so it is not written again.</summary>
    private void OnProgressSet(bool changed)
    {
        var completes = !ItemData.Unlocked && Data.Progress >= Data.TargetProgress;
        if (completes)
        {
            if (!_dontUnlockOnCompletion)
            {
                ItemData.Unlock();
                ItemData.Undiscover();
            }

            Active = false;
            OnCompleted();
        }

        if (changed || completes)
        {
            Save();
        }
    }
}
