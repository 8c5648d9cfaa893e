using System.Diagnostics;

namespace Mossgrove.Platform.Services;

/// <summary>Starts a program; tests put a recorder in its place to see what would have run.</summary>
public interface IProcessLauncher
{
    void Launch(ProcessStartInfo start);
}
