namespace Mossgrove.Game.Content.World;

/// <summary>
/// A fixed spread of values in [0, 1) for laying out scenery, the same on every run, and apart
/// from the game's random generator so building the world never shifts the game's draws.
/// </summary>
public static class SceneryNoise
{
    public static float Value(int group, int item, int purpose)
    {
        var hash = (uint)(group * 73856093 ^ item * 19349663 ^ purpose * 83492791);
        hash ^= hash >> 13;
        hash *= 0x5bd1e995;
        hash ^= hash >> 15;
        return (hash & 0xFFFF) / 65536f;
    }
}
