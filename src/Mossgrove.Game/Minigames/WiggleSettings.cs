namespace Mossgrove.Game.Minigames;

/// <summary>Where a character's sway on the ring turns round, as normalised times in its "JumpDunk" animation.</summary>
public readonly record struct WiggleSettings(float AnimStartPoint, float AnimStopPoint);
