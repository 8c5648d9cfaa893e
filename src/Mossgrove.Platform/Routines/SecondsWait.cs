namespace Mossgrove.Platform.Routines;

/// <summary>Resumes a routine once a span of game or real time has passed.</summary>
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
