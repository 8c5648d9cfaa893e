using System.Diagnostics;

namespace Mossgrove.Platform.Services;

/// <summary>Starts the program for real and lets it run on its own.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Launch(ProcessStartInfo start) => Process.Start(start)?.Dispose();
}
