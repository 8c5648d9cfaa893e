namespace Mossgrove.Platform.Tests;

/// <summary>A fact about Linux itself (X11, libasound, /dev/full); skipped on other systems.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux only.";
        }
    }
}
