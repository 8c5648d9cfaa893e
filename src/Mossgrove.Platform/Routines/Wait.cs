namespace Mossgrove.Platform.Routines;

/// <summary>
/// What a routine may yield. Yielding null resumes on the next frame; yielding another
/// IEnumerator runs it to its end first; yielding a <see cref="Routine"/> waits for it.
/// The wait objects hold no state, so a component may keep and reuse them.
/// </summary>
public static class Wait
{
    public static readonly EndOfFrameWait EndOfFrame = new();

    /// <summary>Waits <paramref name="seconds"/> of game time (scaled).</summary>
    public static SecondsWait Seconds(float seconds) => new(seconds, realTime: false);

    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static SecondsWait RealSeconds(float seconds) => new(seconds, realTime: true);

    public static ConditionWait Until(Func<bool> condition) => new(condition, waitWhileTrue: false);

    public static ConditionWait While(Func<bool> condition) => new(condition, waitWhileTrue: true);
}

public sealed class EndOfFrameWait
{
    internal EndOfFrameWait() { }
}

public sealed class SecondsWait
{
    internal SecondsWait(float seconds, bool realTime)
    {
        Duration = seconds;
        RealTime = realTime;
    }

    public float Duration { get; }

    public bool RealTime { get; }
}

public sealed class ConditionWait
{
    private readonly Func<bool> _condition;
    private readonly bool _waitWhileTrue;

    internal ConditionWait(Func<bool> condition, bool waitWhileTrue)
    {
        _condition = condition;
        _waitWhileTrue = waitWhileTrue;
    }

    internal bool KeepWaiting => _condition() == _waitWhileTrue;
}
