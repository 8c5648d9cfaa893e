using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Quests;

public static class QuestDataAdapter
{
    /// <summary>
    /// None for a missing config and for an all-zero one: writers that cannot write a missing
    /// object write one with every field zero instead.
    /// </summary>
    public static QuestData? FromSettingsData(QuestConfig? config)
    {
        if (config == null || (config.QuestType == 0 && config.TargetProgress == 0))
        {
            return null;
        }

        return new QuestData((QuestType)config.QuestType, config.TargetProgress, config.StartProgress, config.AchievementId);
    }

    public static QuestConfig? ToSettingsData(QuestData? quest) =>
        quest == null
            ? null
            : new QuestConfig
            {
                QuestType = (int)quest.QuestType,
                TargetProgress = quest.TargetProgress,
                StartProgress = quest.StartProgress,
                AchievementId = quest.AchievementId,
            };
}
