namespace Mossgrove.Platform.Routines;

/// <summary>
/// Reusable bodies of one kind for a routine that may run more than once at a time: hands out one
/// that is not running, making another only when every one is.
/// </summary>
public sealed class RoutineStepsPool<T> where T : RoutineSteps
{
    private readonly List<T> _bodies = new();
    private readonly Func<T> _make;

    public RoutineStepsPool(Func<T> make)
    {
        _make = make;
    }

    public T Free()
    {
        foreach (var body in _bodies)
        {
            if (!body.IsRunning)
            {
                return body;
            }
        }

        var made = _make();
        _bodies.Add(made);
        return made;
    }
}
