using Mossgrove.Game.Analytics.Sdk;
using Mossgrove.Game.Tests.Data;

namespace Mossgrove.Game.Tests.Harness;

/// <summary>
/// The game's edges as the executable makes them, offline, writing their event files in the
/// test's data directory, or in one of their own when the test keeps its store in memory.
/// </summary>
internal sealed class TestEdges : IDisposable
{
    private readonly TempDataDirectory? _ownDirectory;

    public TestEdges(string? dataDirectory = null)
    {
        if (dataDirectory == null)
        {
            _ownDirectory = new TempDataDirectory();
            dataDirectory = _ownDirectory.Path;
        }

        DataDirectory = dataDirectory;
        var time = TimeProvider.System;
        Edges = GameEdges.ForGame(dataDirectory, GameLaunch.StartSdk(VelkorStart.ForGame(dataDirectory, time)), time);
    }

    public string DataDirectory { get; }

    public GameEdges Edges { get; }

    public static implicit operator GameEdges(TestEdges edges) => edges.Edges;

    public void Dispose()
    {
        Edges.Sdk.Debug.Dispose();
        _ownDirectory?.Dispose();
    }
}
