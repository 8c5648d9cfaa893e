namespace Mossgrove.Platform.Tests;

/// <summary>A theory about Linux itself (X11, libasound, /dev/full); skipped on other systems.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux only.";
        }
    }
}
