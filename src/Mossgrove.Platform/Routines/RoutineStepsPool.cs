namespace Mossgrove.Platform.Routines;

/// <summary>
/// Reusable bodies of one kind for a routine that may run more than once at a time: hands out one
/// that is not running, making another only when every one is. For bodies started as routines of
/// their own: one yielded from another is never marked running.
/// </summary>
public sealed class RoutineStepsPool<T> where T : RoutineSteps
{
    private readonly List<T> _bodies;
    private readonly Func<T> _make;

    /// <param name="make">makes a body when every one is running</param>
    /// <param name="reserve">bodies made at once, so that the first starts in play make none</param>
    public RoutineStepsPool(Func<T> make, int reserve = 1)
    {
        _make = make;
        _bodies = new List<T>(reserve);
        for (var i = 0; i < reserve; i++)
        {
            _bodies.Add(make());
        }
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
