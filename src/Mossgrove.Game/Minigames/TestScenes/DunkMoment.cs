namespace Mossgrove.Game.Minigames.TestScenes;

/// <summary>The moments of a dunk finale its test scenes stop at.</summary>
public enum DunkMoment
{
    /// <summary>The tap-green leap in the air between two bars.</summary>
    LEAP,

    /// <summary>The tap-green bar of the second step with its arrow sliding.</summary>
    BAR,

    /// <summary>The tap-dunk hanging near the ring at its low speed, the hint up.</summary>
    SLOW_DUNK,

    /// <summary>Just after the tap-green dunk went in and shattered the glass.</summary>
    SHATTERED,
}
