using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Levels;

/// <summary>
/// The draw kinds level producers use, all on the one global generator. Each call consumes a
/// fixed pattern of draws, so a seeded generator always yields the same level.
/// </summary>
public static class LevelRandom
{
    private const float CONFIDENCE_95_Z = 1.96f;

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public static int Int(int min, int max) => GlobalRandom.Range(min, max);

    /// <summary>Uniform float in [min, max], both ends included.</summary>
    public static float Float(float min, float max) => GlobalRandom.Range(min, max);

    /// <summary>Uniform float in [0, 1].</summary>
    public static float Unit() => GlobalRandom.Value;

    /// <summary>Normal value centred in [lo, hi] with 95 % of the mass inside; redrawn until it lands inside.</summary>
    public static float Normal(float lo, float hi)
    {
        var mean = (lo + hi) / 2f;
        var sigma = (hi - lo) / 2f / CONFIDENCE_95_Z;
        while (true)
        {
            var value = mean + sigma * StandardNormal();
            if (value >= lo && value <= hi)
            {
                return value;
            }
        }
    }

    /// <summary>A value from a towards b whose density grows as t squared, so results crowd near b.</summary>
    public static float Power(float from, float towards)
    {
        var t = MathF.Cbrt(3f * Float(0f, 1f / 3f));
        return from + (towards - from) * t;
    }

    // Polar method: one of the pair is kept, chosen by a draw so the pattern stays fixed.
    private static float StandardNormal()
    {
        float x, y, s;
        do
        {
            x = Float(-1f, 1f);
            y = Float(-1f, 1f);
            s = x * x + y * y;
        }
        while (s == 0f || s >= 1f);

        var picked = Int(0, 2) == 0 ? x : y;
        return picked * MathF.Sqrt(-2f * MathF.Log(s) / s);
    }
}
