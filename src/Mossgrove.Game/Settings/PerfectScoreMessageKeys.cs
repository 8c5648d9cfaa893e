/*
 * Holds a key list that starts empty; CreateDefault fills a new one, which GameplaySettings hands
 * to the decoder as its fallback.
 */
namespace Mossgrove.Game.Settings;

/// <summary>Localisation keys of the perfect-streak messages.</summary>
public sealed class PerfectScoreMessageKeys
{
    private const int DEFAULT_KEY_COUNT = 9;

    public List<string> Arr { get; set; } = new();

    public static PerfectScoreMessageKeys CreateDefault()
    {
        var keys = new PerfectScoreMessageKeys();
        for (var i = 0; i < DEFAULT_KEY_COUNT; i++)
        {
            // Numbering starts at zero, so the nine keys run from PerfectStreak0 to
            // PerfectStreak8.
            keys.Arr.Add("PerfectStreak" + i);
        }

        return keys;
    }
}
