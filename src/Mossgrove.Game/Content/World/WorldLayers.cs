namespace Mossgrove.Game.Content.World;

/// <summary>Physics layer names the world's colliders sit on.</summary>
public static class WorldLayers
{
    /// <summary>The aim guide's ray turns the dots green when it meets this layer in front of the board.</summary>
    public const string TRAJECTORY_BOARD = "TrajecctoryBoard";
}
