/*
 * Turns a quest's numbers into text and a bar on parts built elsewhere, with progress capped at
 * the target in both.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>Fills a quest's description, its "progress/target" text and its bar from the start to the target.</summary>
public static class QuestView
{
    public static readonly UiColor COMPLETED_BORDER = UiColor.FromHex(0x3CC66B);
    public static readonly UiColor OPEN_BORDER = UiColor.FromHex(0x1B2A4A, 90);

    public static string Describe(ILocalization localization, QuestData quest) =>
        Util.ResolveQuestDescription(localization, quest);

    public static void Fill(ILocalization localization, QuestData quest, bool completed, QuestViewParts view)
    {
        view.Description.Value = Describe(localization, quest);
        var shown = Math.Min(quest.Progress, quest.TargetProgress);
        view.ProgressText.Value = shown + "/" + quest.TargetProgress;
        var span = quest.TargetProgress - quest.StartProgress;
        // With start 10, target 30 and progress 15 the text reads "15/30" but the bar stands at
        // (15 - 10) / 20 = 0.25. A span of zero or less counts as full, which avoids dividing by
        // zero.
        view.Slider.FillAmount = span <= 0 ? 1f : Math.Clamp((float)(shown - quest.StartProgress) / span, 0f, 1f);
        view.BarBorder.OutlineColor = completed ? COMPLETED_BORDER : OPEN_BORDER;
    }
}
