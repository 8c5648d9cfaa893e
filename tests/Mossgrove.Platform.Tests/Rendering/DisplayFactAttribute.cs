namespace Mossgrove.Platform.Tests.Rendering;

/// <summary>A fact that needs a real display (an X server, or xvfb-run); skipped when DISPLAY is unset.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "Needs a display: DISPLAY is unset (run under xvfb-run).";
        }
    }
}
