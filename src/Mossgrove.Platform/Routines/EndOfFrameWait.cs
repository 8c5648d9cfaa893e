namespace Mossgrove.Platform.Routines;

/// <summary>Resumes a routine after LateUpdate, at the end of the frame.</summary>
public sealed class EndOfFrameWait
{
    internal EndOfFrameWait() { }
}
