using System.ComponentModel;
using System.Diagnostics;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

/// <summary>Records what would have been started instead of starting it; can pretend the opener is missing.</summary>
public sealed class RecordingLauncher : IProcessLauncher
{
    public List<ProcessStartInfo> Started { get; } = new();

    public bool OpenerMissing { get; set; }

    public void Launch(ProcessStartInfo start)
    {
        if (OpenerMissing)
        {
            throw new Win32Exception(2, "No such file or directory");
        }

        Started.Add(start);
    }
}
