using System.Numerics;

namespace Mossgrove.Game.Levels;

/// <summary>
/// One throwing position of a level. Member names are also the JSON keys of authored levels,
/// so they keep their saved spelling (<c>maxMoveValueVertival</c> included).
/// </summary>
public sealed class Gamefield
{
    /// <summary>Authoring label only; see <see cref="LevelData.UpdateFieldNames"/>.</summary>
    public string name = "";

    /// <summary>An <see cref="ObstacleType"/> value; 0 for none.</summary>
    public int obstaclesTypes;

    public RingMotionType moveType;
    public float minMoveValueVertical;
    public float maxMoveValueVertival;
    public float minMoveValueHorizontal;
    public float maxMoveValueHorizontal;

    /// <summary>Seconds for one sweep of the ring motion.</summary>
    public float moveDuration;

    /// <summary>A bonus gem sits in the ring.</summary>
    public bool hasBonus;

    /// <summary>Board height inside the ring assembly.</summary>
    public float verticalPosition;

    /// <summary>Sideways board offset inside the ring assembly; negative values are the normal range.</summary>
    public float horizontalPosition;

    /// <summary>Free gems of a bonus field (x along the field's right axis from the player's platform, y a height); null elsewhere.</summary>
    public List<Vector2>? gemPositions;
}
