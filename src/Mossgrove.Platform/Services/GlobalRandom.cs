using Mossgrove.Platform.Time;

namespace Mossgrove.Platform.Services;

/// <summary>
/// The generator that makes levels and what plays in them. Seeded with <see cref="InitState"/>,
/// it yields the same sequence on every machine, which is what makes generated levels
/// reproducible. Effects that only show draw from <see cref="CosmeticRandom"/> instead, so they
/// never shift this sequence.
/// </summary>
public static class GlobalRandom
{
    /// <summary>The seed a process starts from and a reset returns to; the window seeds from the time instead.</summary>
    public const int DEFAULT_SEED = 1;

    private static readonly RandomSequence _sequence = new(DEFAULT_SEED);

    static GlobalRandom() => ProcessStatics.Register(Reset);

    public static void InitState(int seed) => _sequence.InitState(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => _sequence.Value;

    /// <summary>An integer in [min, max); max itself is never returned. Returns min when the range is empty.</summary>
    public static int Range(int min, int max) => _sequence.Range(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => _sequence.Range(min, max);

    private static void Reset() => InitState(DEFAULT_SEED);
}
