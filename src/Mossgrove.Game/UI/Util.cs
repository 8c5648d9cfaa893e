using System.Globalization;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.UI;

/// <summary>Text helpers several screens share.</summary>
public static class Util
{
    /// <summary>The level title: bonus, boss or plain level with the 1-based number.</summary>
    public static string GetLevelText(ILocalization localization, Player player, bool isBonusLevel)
    {
        if (isBonusLevel)
        {
            return localization.Get("Common.BonusLevel");
        }

        var number = player.CurrentLevel + 1;
        return Format(localization, player.IsBossLevel() ? "Common.BossLevel" : "Common.Level", number);
    }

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
            Log.Warning("Text is no format with one number: " + key);
            return format;
        }
    }

    public static int Rand(int a, int b) => CosmeticRandom.Range(a, b + 1);

    public static float Rand(float a, float b) => CosmeticRandom.Range(a, b);

    public static string Plus(int amount) => "+" + amount.ToString(CultureInfo.InvariantCulture);
}
