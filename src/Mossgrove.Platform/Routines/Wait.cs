namespace Mossgrove.Platform.Routines;

/// <summary>
/// What a routine may yield. Yielding null resumes on the next frame; yielding another
/// IEnumerator runs it to its end first; yielding a <see cref="Routine"/> or a <see cref="Task"/>
/// waits for it to finish.
/// The wait objects hold no state, so a component may keep and reuse them: each call here makes
/// a new one, so keep waits of fixed length in a field, and let a <see cref="RoutineSteps"/> body
/// wait a varying span with its own reused wait.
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
