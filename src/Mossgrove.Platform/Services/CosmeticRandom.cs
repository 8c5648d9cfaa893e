namespace Mossgrove.Platform.Services;

/// <summary>
/// The generator for what only shows (camera shake, particles, the ad stand-in's fill, fly-ins):
/// apart from <see cref="GlobalRandom"/>, so adding or dropping an effect never changes a level.
/// </summary>
public static class CosmeticRandom
{
    private const int SEED = 7;

    private static readonly RandomSequence _sequence = new(SEED);

    static CosmeticRandom() => ProcessStatics.Register(Reset);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => _sequence.Value;

    /// <summary>An integer in [min, max); max itself is never returned. Returns min when the range is empty.</summary>
    public static int Range(int min, int max) => _sequence.Range(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => _sequence.Range(min, max);

    private static void Reset() => _sequence.InitState(SEED);
}
