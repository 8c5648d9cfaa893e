using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Minigames;

namespace Mossgrove.Game.Core;

/// <summary>The dunk finale's hold on the game: the camera, the ring's glass and the level's end.</summary>
public sealed partial class GameManager : IJumpDunkHost
{
    private IJumpDunkManager? _jumpDunk;

    /// <summary>The dunk finale, when the game was given its popup.</summary>
    public IJumpDunkManager? JumpDunk => _jumpDunk;

    /// <summary>True once the last field of this level is to be dunked rather than thrown.</summary>
    public bool IsJumpDunkArmed => _playZelvora;

    public void IncreateLookPoint() => _refs.LookPoint.IncreateLookPoint();

    public void ZoomOut() => _refs.LookPoint.ZoomOut();

    public void DestroyRingGlass() => _fieldGeneratorManager.DestroyGlass();

    // Below some characters' ring spots stands the ring's platform, not a game-over zone: the
    // dropped ball comes to rest there, and only the flight's rest check ends its shot.
    public void BeginDropFlight()
    {
        _isShot = true;
        SetNetSimulation(true);
    }
}
