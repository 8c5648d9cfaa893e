using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;

namespace Mossgrove.Game.Minigames;

/// <summary>What the dunk finale needs of the game around it.</summary>
public interface IJumpDunkHost
{
    Player GetPlayerData();

    /// <summary>True when the current field runs along +x.</summary>
    bool IsRightPosition { get; }

    ISoundEffects Sound { get; }

    /// <summary>Completes the level at once, as won.</summary>
    void ForceFinishLevel();

    /// <summary>The dropped ball is in flight like a thrown one: a game-over zone or rest ends its shot.</summary>
    void BeginDropFlight();

    /// <summary>Pulls the camera's look point towards the ring.</summary>
    void IncreateLookPoint();

    /// <summary>Lets the camera's look point back out.</summary>
    void ZoomOut();

    /// <summary>Shakes the camera; 0 is the gentlest.</summary>
    void ShakeCamera(int strength);

    /// <summary>Shatters the backboard's glass.</summary>
    void DestroyRingGlass();
}
