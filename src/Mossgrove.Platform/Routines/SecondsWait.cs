namespace Mossgrove.Platform.Routines;

/// <summary>Resumes a routine once a span of game or real time has passed.</summary>
public sealed class SecondsWait
{
    internal SecondsWait(float seconds, bool realTime)
    {
        Duration = seconds;
        RealTime = realTime;
    }

    /// <summary>Set only by the reusable body that owns this wait, between its uses.</summary>
    public float Duration { get; internal set; }

    public bool RealTime { get; }
}
