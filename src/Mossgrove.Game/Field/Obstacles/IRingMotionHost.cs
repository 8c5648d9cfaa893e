namespace Mossgrove.Game.Field.Obstacles;

/// <summary>What the ring's mover asks of the game: whether the current field faces right.</summary>
public interface IRingMotionHost
{
    bool IsRightPosition { get; }
}
