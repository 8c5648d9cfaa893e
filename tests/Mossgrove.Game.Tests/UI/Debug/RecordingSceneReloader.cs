/*
 * Counts reload requests without rebuilding anything, so tests can assert how many were made.
 */
using Mossgrove.Game.UI.Debug;

namespace Mossgrove.Game.Tests.UI.Debug;

public sealed class RecordingSceneReloader : ISceneReloader
{
    public int Requests { get; private set; }

    public void RequestReload() => Requests++;
}
