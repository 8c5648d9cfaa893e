namespace Mossgrove.Game.Autoplay;

/// <summary>How a throw tried in the sandbox went: whether it scored, how often it touched the rim, and how near the hoop it came.</summary>
public readonly record struct TrialFlight(bool Scored, int RimTouches, float Closest)
{
    /// <summary>A goal with at most one rim touch counts as perfect.</summary>
    public bool IsPerfect => Scored && RimTouches <= 1;
}
