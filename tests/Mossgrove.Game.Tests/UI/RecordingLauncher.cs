using System.Diagnostics;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Records the addresses handed to the system opener instead of opening them.</summary>
internal sealed class RecordingLauncher : IProcessLauncher
{
    public List<string> Opened { get; } = [];

    public void Launch(ProcessStartInfo start) => Opened.Add(start.ArgumentList[^1]);
}
