using Mossgrove.Platform.Services;

namespace Mossgrove.Game.UI.Debug;

/// <summary>Stands in until the game can rebuild its scene: a reload is only written to the log, and what the menu saved shows from the next start.</summary>
public sealed class LoggingSceneReloader : ISceneReloader
{
    public int Requests { get; private set; }

    public void RequestReload()
    {
        Requests++;
        Log.Info("Debug menu: scene reload requested; the change shows from the next start");
    }
}
