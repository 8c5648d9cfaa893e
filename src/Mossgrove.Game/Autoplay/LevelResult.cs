using System.Globalization;

namespace Mossgrove.Game.Autoplay;

/// <summary>How the bot did on one level; <paramref name="Bought"/> counts the balls bought during it.</summary>
public readonly record struct LevelResult(int Level, bool Won, int Shots, int Misses, int Goals, int Perfects, DunkOutcome Dunk, int Bought, float Seconds)
{
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"level {Level}: {(Won ? "won" : "failed")} shots={Shots} misses={Misses} goals={Goals} perfect={Perfects} dunk={DunkText(Dunk)} bought={Bought} seconds={Seconds:F1}");

    private static string DunkText(DunkOutcome dunk) => dunk switch
    {
        DunkOutcome.SUCCESS => "success",
        DunkOutcome.FAILED => "failed",
        _ => "none",
    };
}
