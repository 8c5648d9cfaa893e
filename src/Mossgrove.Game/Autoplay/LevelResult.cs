/*
 * Holds one level's tally as an immutable value that prints as a single line.
 */
using System.Globalization;

namespace Mossgrove.Game.Autoplay;

/// <summary>How the bot did on one level.</summary>
public readonly record struct LevelResult(int Level, bool Won, int Shots, int Misses, int Goals, int Perfects, int Bought, float Seconds)
{
    /// <summary>
    /// Invariant culture keeps the decimal separator a dot, so 12.34 seconds prints as 12.3.
    /// </summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"level {Level}: {(Won ? "won" : "failed")} shots={Shots} misses={Misses} goals={Goals} perfect={Perfects} bought={Bought} seconds={Seconds:F1}");
}
