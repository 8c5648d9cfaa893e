using Mossgrove.Platform.Routines;

namespace Mossgrove.Platform.Tests.Routines;

/// <summary>A reusable body that notes each step it runs: waits game seconds, runs <see cref="Inner"/> if given, and ends.</summary>
public sealed class MarkSteps : RoutineSteps
{
    private readonly List<string> _marks;
    private readonly string[] _stepNames;

    public MarkSteps(List<string> marks, string name, float seconds)
    {
        _marks = marks;
        _stepNames = [$"{name} 0", $"{name} 1", $"{name} 2"];
        Delay = seconds;
    }

    public float Delay { get; set; }

    public RoutineSteps? Inner { get; init; }

    public int Ended { get; private set; }

    protected override bool Step(int step)
    {
        _marks.Add(_stepNames[step]);
        return step switch
        {
            0 => Then(1, Seconds(Delay)),
            1 when Inner != null => Then(2, Inner),
            _ => false,
        };
    }

    protected internal override void RunEnded() => Ended++;
}
