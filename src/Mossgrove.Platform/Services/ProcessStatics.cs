namespace Mossgrove.Platform.Services;

/// <summary>
/// Every process-wide static of the engine and the game, reset in one call so a test or a new
/// run starts as a fresh process would. An owner registers its reset in its static constructor:
/// a static never touched still holds its start value and needs none.
/// </summary>
public static class ProcessStatics
{
    private static readonly List<Action> _resets = new();

    public static void Register(Action reset)
    {
        lock (_resets)
        {
            if (!_resets.Contains(reset))
            {
                _resets.Add(reset);
            }
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (_resets)
        {
            resets = _resets.ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
