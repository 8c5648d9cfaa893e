using System.Globalization;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>Text helpers several screens share.</summary>
public static class Util
{
    public static readonly UiColor QUEST_COMPLETED = new(0f, 0.8207547f, 0.009216677f, 1f);

    /// <summary>The place as text, or "(total − 1)+" once the player is at or past the end of the board.</summary>
    public static string PrepareLeaderboardPlace(int place, int totalPlayers) =>
        place < totalPlayers
            ? place.ToString(CultureInfo.InvariantCulture)
            : (totalPlayers - 1).ToString(CultureInfo.InvariantCulture) + "+";

    /// <summary>A localised text used as a format with one number; a broken format shows the text as it is.</summary>
    public static string Format(ILocalization localization, string key, int value)
    {
        var format = localization.Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            Log.Warning($"Text is no format with one number: {key}");
            return format;
        }
    }

    /// <summary>The league's shown name: "LeagueTitle." and the translation key of the league whose character it is.</summary>
    public static string ResolveLeagueName(ILocalization localization, CharactersData characters, CharacterType type)
    {
        foreach (var entry in characters.Characters)
        {
            if (entry.CharacterId == type)
            {
                return localization.Get("LeagueTitle." + characters.FindInfo(entry.LeagueType).TranslationKey);
            }
        }

        return localization.Get("LeagueTitle." + CharacterInfoProducer.CreateDefaultInfo().TranslationKey);
    }

    /// <summary>The quest's text with its target; a kind a delivered catalogue made up has none (and says so once in the log).</summary>
    public static string ResolveQuestDescription(ILocalization localization, QuestData quest)
    {
        var key = quest.QuestType switch
        {
            QuestType.COMPLETE_LEVEL => "Quests.CompleteLevel",
            QuestType.SCORE_BALLS => "Quests.ScoreBalls",
            QuestType.SCORE_PERFECT_SHOTS => "Quests.ScorePerfectShots",
            QuestType.SCORE_HOOPS => "Quests.ScoreHoops",
            QuestType.PLAY_DAYS => "Quests.PlayDays",
            QuestType.COME_BACK_TOMORROW => null,
            _ => "",
        };
        if (key == null)
        {
            return localization.Get("Quests.ComeBackTomorrow");
        }

        if (key.Length == 0)
        {
            Log.Error($"No description for quest type {(int)quest.QuestType}");
            return "";
        }

        return Format(localization, key, quest.TargetProgress);
    }

    /// <summary>A quest's description, "progress/target", its bar from the start progress, and a green border once its item is open.</summary>
    public static void SetupQuestView(ILocalization localization, QuestData quest, Text description, Text progressText, Slider slider, Graphic border, bool unlocked)
    {
        description.Value = ResolveQuestDescription(localization, quest);
        progressText.Value = quest.Progress.ToString(CultureInfo.InvariantCulture) + "/" + quest.TargetProgress.ToString(CultureInfo.InvariantCulture);
        slider.MaxValue = quest.TargetProgress - quest.StartProgress;
        slider.Value = quest.Progress - quest.StartProgress;
        border.Color = unlocked ? QUEST_COMPLETED : UiColor.White;
    }

    /// <summary>The board's time left: whole days, else hours and minutes, else minutes.</summary>
    public static string FormatTimeLeft(ILocalization localization, TimeSpan left)
    {
        if (left.TotalDays >= 1)
        {
            return Format(localization, "Leaderboard.Days", (int)left.TotalDays);
        }

        if (left.TotalHours < 1)
        {
            return Format(localization, "Leaderboard.Minutes", Math.Max(0, left.Minutes));
        }

        var format = localization.Get("Leaderboard.HoursMinutes");
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, left.Hours, left.Minutes);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    public static int Rand(int a, int b) => CosmeticRandom.Range(a, b + 1);

    public static float Rand(float a, float b) => CosmeticRandom.Range(a, b);

    public static string Plus(int amount) => "+" + amount.ToString(CultureInfo.InvariantCulture);
}
