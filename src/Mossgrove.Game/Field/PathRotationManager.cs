using System.Numerics;
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Field;

/// <summary>The turning pattern of a level's path: one rotation per path part, straight or quarter turns.</summary>
public sealed class PathRotationManager
{
    public static readonly Vector3 STRAIGHT = Vector3.Zero;
    public static readonly Vector3 TURNED = new(0f, 270f, 0f);

    public int moveLineType;

    // Kept: the path is laid again at every level start, in play.
    private Vector3[] _rotations = new Vector3[1];

    /// <param name="pathParts">the scene's path parts: a level lays at most one rotation for each</param>
    public void Init(int pathParts)
    {
        moveLineType = GameSettingsProvider.GetSettings().GameplaySettings.MoveLine;
        _rotations = new Vector3[Math.Max(1, pathParts)];
    }

    /// <param name="transitionAlongX">whether the scene's first two platform blocks lie further apart in x than in z</param>
    /// <returns>the rotations, valid until the next call</returns>
    public ReadOnlySpan<Vector3> BuildRotations(int fieldCount, bool transitionAlongX, bool isMove)
    {
        if (moveLineType is < 0 or > 3)
        {
            _rotations[0] = STRAIGHT;
            return _rotations.AsSpan(0, 1);
        }

        if (_rotations.Length < fieldCount + 1)
        {
            _rotations = new Vector3[fieldCount + 1];
        }

        var rotations = _rotations.AsSpan(0, fieldCount + 1);
        rotations[0] = transitionAlongX != isMove ? STRAIGHT : TURNED;
        for (var i = 1; i <= fieldCount; i++)
        {
            rotations[i] = moveLineType switch
            {
                0 => rotations[i - 1] == STRAIGHT ? TURNED : STRAIGHT,
                1 => rotations[0],
                2 => i % 3 == 2 ? TURNED : STRAIGHT,
                _ => STRAIGHT,
            };
        }

        if (moveLineType == 3)
        {
            rotations[0] = STRAIGHT;
        }

        return rotations;
    }

    public bool ChangeAngleOnStartNextLevel() => moveLineType < 3;
}
