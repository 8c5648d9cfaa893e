namespace Mossgrove.Platform.Services;

/// <summary>
/// Every process-wide static of the engine and the game, reset in one call so a test or a new
/// run starts as a fresh process would. An owner registers its reset in its static constructor:
/// a static never touched still holds its start value and needs none. Statics that belong to one
/// build of the scene say so, and a scene rebuild resets just those.
/// </summary>
public static class ProcessStatics
{
    private static readonly List<(Action Reset, StaticLifetime Lifetime)> _resets = new();

    public static void Register(Action reset, StaticLifetime lifetime = StaticLifetime.Process)
    {
        lock (_resets)
        {
            if (!_resets.Exists(r => r.Reset == reset))
            {
                _resets.Add((reset, lifetime));
            }
        }
    }

    /// <summary>Resets every static, as a fresh process would have them.</summary>
    public static void ResetAll() => Reset(static _ => true);

    /// <summary>Resets the statics that live as long as one build of the scene; a rebuild calls it between tear-down and build.</summary>
    public static void ResetScene() => Reset(static lifetime => lifetime == StaticLifetime.Scene);

    private static void Reset(Func<StaticLifetime, bool> applies)
    {
        Action[] resets;
        lock (_resets)
        {
            resets = _resets.Where(r => applies(r.Lifetime)).Select(static r => r.Reset).ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
