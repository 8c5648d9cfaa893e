namespace Mossgrove.Platform.Tests.Rendering;

/// <summary>A theory that needs a real display (an X server, or xvfb-run); skipped when DISPLAY is unset.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "Needs a display: DISPLAY is unset (run under xvfb-run).";
        }
    }
}
