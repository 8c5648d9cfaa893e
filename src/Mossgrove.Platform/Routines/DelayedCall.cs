namespace Mossgrove.Platform.Routines;

/// <summary>A call made after a delay of game seconds; pooled by the scheduler, so a component's timed calls make no garbage.</summary>
internal sealed class DelayedCall : RoutineSteps
{
    private Action? _action;
    private float _delaySeconds;

    public DelayedCall Arm(Action action, float delaySeconds)
    {
        _action = action;
        _delaySeconds = delaySeconds;
        return this;
    }

    protected override bool Step(int step)
    {
        if (step == 0)
        {
            return Then(1, Seconds(_delaySeconds));
        }

        _action!();
        return false;
    }

    protected internal override void RunEnded() => _action = null;
}
