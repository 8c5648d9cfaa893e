namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>
/// Long autoplay runs: skipped unless MOSSGROVE_LONG_RUNS=1, so the default test run stays quick.
/// Run them with <c>MOSSGROVE_LONG_RUNS=1 dotnet test tests/Mossgrove.Game.Tests --filter Category=LongRun</c>.
/// </summary>
public sealed class LongRunFactAttribute : FactAttribute
{
    public const string VARIABLE = "MOSSGROVE_LONG_RUNS";

    public LongRunFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(VARIABLE) != "1")
        {
            Skip = $"a long run; set {VARIABLE}=1 to run it";
        }
    }
}
