using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Leagues;

/// <summary>
/// The generator for the simulated boards (their opponents, names and growth): apart from
/// <see cref="GlobalRandom"/>, so a board filling up on its own schedule never changes a level.
/// Seeded, so the boards are repeatable too.
/// </summary>
public static class BoardRandom
{
    private const int SEED = 11;

    private static readonly RandomSequence _sequence = new(SEED);

    static BoardRandom() => ProcessStatics.Register(Reset);

    /// <summary>An integer in [min, max); max itself is never returned. Returns min when the range is empty.</summary>
    public static int Range(int min, int max) => _sequence.Range(min, max);

    private static void Reset() => _sequence.InitState(SEED);
}
