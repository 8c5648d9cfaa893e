/*
 * Arranges a fixed set of path parts, found once under the holder, into the path of each level.
 * BuildLevelPath gets one rotation list from the rotation manager, places part 0 by the first land
 * and chains each later part to the one before it. A part's place in the list serves as its field
 * index, which the turn test and the methods that sink steps or hide bases rely on. Parts beyond
 * the level's need are switched off, and the sinking and hiding methods skip inactive ones.
 */
using System.Numerics;
using Mossgrove.Game.Data;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Field;

/// <summary>Lays a level's path of parts, 5 units apart along the previous part's right axis, and sinks its steps.</summary>
public sealed class PathBuilderManager
{
    public const float PART_SPACING = 5f;

    private readonly SceneObject _pathHolder;
    private readonly Player _player;
    private readonly Func<IReadOnlyList<Transform>> _lands;

    public readonly List<PathPartComponent> pathPartComponents = new();
    public readonly PathRotationManager pathRotationManager = new();

    /// <param name="lands">the scene's platform blocks in their current order; the first is the player's platform</param>
    public PathBuilderManager(SceneObject pathHolder, Player player, Func<IReadOnlyList<Transform>> lands)
    {
        _pathHolder = pathHolder;
        _player = player;
        _lands = lands;
        for (var i = 0; i < pathHolder.Transform.ChildCount; i++)
        {
            var part = pathHolder.Transform.GetChild(i).SceneObject.GetComponent<PathPartComponent>();
            if (part != null)
            {
                pathPartComponents.Add(part);
            }
        }

        // Needs the final count, so it must follow the loop that collects the parts.
        pathRotationManager.Init(pathPartComponents.Count);
    }

    public void BuildLevelPath(LevelData levelData, bool isMove)
    {
        var fieldCount = levelData.fields.Length;
        var alongX = FirstTransitionAlongX();
        var rotations = pathRotationManager.BuildRotations(fieldCount, alongX, isMove);
        for (var i = 0; i < pathPartComponents.Count; i++)
        {
            var part = pathPartComponents[i];
            // A level uses one part more than it has fields: 10 fields keep parts 0 to 10 active.
            if (i > fieldCount)
            {
                part.SetActive(false);
                continue;
            }

            part.SetActive(true);
            // A list shorter than the path repeats its last rotation; an empty one would throw
            // here.
            var rotation = i < rotations.Length ? rotations[i] : rotations[^1];
            if (i == 0)
            {
                var start = FirstLandPosition();
                if (isMove)
                {
                    // With isMove the path starts one spacing beyond the first land: a land at
                    // (10, 0, 0) with alongX true gives (15, 0, 0).
                    start += (alongX ? Vector3.UnitX : Vector3.UnitZ) * PART_SPACING;
                }

                part.SetPositionRotation(start, rotation);
                part.ShowBase(false);
                continue;
            }

            var previous = pathPartComponents[i - 1];
            // Reads the position and rotation the previous part was given in this same pass, so
            // parts must be placed in ascending order. From (5, 0, 0) with right axis (0, 0, 1)
            // the next lands at (5, 0, 5).
            part.SetPositionRotation(previous.GetPosition() + PART_SPACING * previous.Transform.Right, rotation);
            if (i == 1)
            {
                part.ShowBase(false);
            }
            else if (i == fieldCount)
            {
                part.ShowSteps(false);
                part.gem?.SetActive(true);
            }
        }
    }

    public PathPartComponent? GetComponentFromLevelIndex(int index) =>
        index >= 0 && index < pathPartComponents.Count ? pathPartComponents[index] : null;

    public bool IsTurn(int fieldIndex)
    {
        var part = GetComponentFromLevelIndex(fieldIndex);
        var previous = GetComponentFromLevelIndex(fieldIndex - 1);
        // Comparing z alone tells the two axes apart: right (1, 0, 0) followed by (0, 0, 1) is a
        // turn. Field 0 has no previous part and gives false.
        return part != null && previous != null && part.Transform.Right.Z != previous.Transform.Right.Z;
    }

    public bool ChangeAngleOnStartNextLevel() => pathRotationManager.ChangeAngleOnStartNextLevel();

    public void MoveStepsDown()
    {
        // The current field's own part is left up: at field 3, parts 0 to 2 sink.
        for (var i = 0; i < pathPartComponents.Count && i < _player.CurrentField; i++)
        {
            if (pathPartComponents[i].SceneObject.ActiveSelf)
            {
                pathPartComponents[i].MoveStepsDown();
            }
        }
    }

    public void SetAllPathDown()
    {
        foreach (var part in pathPartComponents)
        {
            if (part.SceneObject.ActiveSelf)
            {
                part.MoveStepsDown();
            }
        }
    }

    public void HidePlatform()
    {
        HideBase(_player.CurrentField);
        HideBase(_player.CurrentField + 1);
    }

    private void HideBase(int index)
    {
        var part = GetComponentFromLevelIndex(index);
        if (part != null && part.SceneObject.ActiveSelf)
        {
            part.ShowBase(false);
        }
    }

    private Vector3 FirstLandPosition()
    {
        var lands = _lands();
        return lands.Count > 0 ? lands[0].Position : _pathHolder.Transform.Position;
    }

    private bool FirstTransitionAlongX()
    {
        var lands = _lands();
        if (lands.Count < 2)
        {
            return true;
        }

        var delta = lands[1].Position - lands[0].Position;
        // The larger ground distance between the first two lands decides, with height ignored; a
        // tie counts as along z.
        return MathF.Abs(delta.X) > MathF.Abs(delta.Z);
    }
}
