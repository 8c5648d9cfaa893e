namespace Mossgrove.Game.Levels;

/// <summary>The box in which boards stand; the same fixed bounds the field generator clamps to.</summary>
public static class RingPathBounds
{
    public const float MIN_RING_PATH_VERTICAL = 3.5f;
    public const float MAX_RING_PATH_VERTICAL = 4.7f;
    public const float MIN_RING_PATH_HORIZONTAL = -1.5f;
    public const float MAX_RING_PATH_HORIZONTAL = -0.6f;
}
