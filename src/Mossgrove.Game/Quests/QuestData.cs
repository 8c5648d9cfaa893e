using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

/// <summary>A counter with a target, attached to the ball or league it opens.</summary>
public sealed class QuestData
{
    public QuestData(QuestType questType, int targetProgress, int startProgress, string? achievementId)
    {
        QuestType = questType;
        TargetProgress = targetProgress;
        StartProgress = startProgress;
        AchievementId = achievementId;
    }

    public QuestType QuestType { get; private set; }

    public int TargetProgress { get; private set; }

    /// <summary>Where the progress bar starts, for level quests that continue the previous league's.</summary>
    public int StartProgress { get; private set; }

    public string? AchievementId { get; private set; }

    /// <summary>Kind-specific state: the UTC file time stamp of the time-based kinds, 0 otherwise.</summary>
    public long Data { get; set; }

    public int Progress { get; set; }

    public float GetProgressRate() => (float)Progress / TargetProgress;

    public bool IsCompleted() => Progress >= TargetProgress;

    public bool HasAchievement() => !string.IsNullOrEmpty(AchievementId);

    /// <summary>Takes a catalogue update's definition and keeps the player's progress and stamp.</summary>
    public void Merge(QuestData other)
    {
        QuestType = other.QuestType;
        TargetProgress = other.TargetProgress;
        StartProgress = other.StartProgress;
        AchievementId = other.AchievementId;
    }
}
