/*
 * Divides the board area, less a 0.12 allowance, into ROWS by COLUMNS cells and fills each with a
 * thin box that has its own collider and rigid body, under one root object.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>The shattered pane: a grid of loose shards, each its own small rigid body, at the glass's place.</summary>
public static class BrokenGlassBuilder
{
    public const int ROWS = 3;

    public const int COLUMNS = 4;

    private static readonly Material _shard = new(WorldPalette.Glass with { W = 0.5f }) { Transparent = true, RimStrength = 0.8f };

    public static SceneObject Build(Scene scene, Transform parent)
    {
        var root = WorldShapes.Empty(scene, "BrokenGlass", parent, Vector3.Zero);
        // X holds a cell's height along y and Y its width along z, because the pane lies in the yz
        // plane.
        var cell = new Vector2((RingAssemblyBuilder.BOARD_HEIGHT - 0.12f) / ROWS, (RingAssemblyBuilder.BOARD_WIDTH - 0.12f) / COLUMNS);
        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                var centre = new Vector3(-0.05f, (row + 0.5f) * cell.X - (RingAssemblyBuilder.BOARD_HEIGHT - 0.12f) * 0.5f,
                    (column + 0.5f) * cell.Y - (RingAssemblyBuilder.BOARD_WIDTH - 0.12f) * 0.5f);
                var shard = WorldShapes.Shape(scene, "Shard", root.Transform, WorldMeshes.Cube, _shard, centre, new Vector3(0.01f, cell.X * 0.95f, cell.Y * 0.95f));
                // Turns the shards about x by an irregular but repeatable angle between -10 and 9
                // degrees: row 2, column 3 gives 53 % 20 - 10 = 3.
                shard.Transform.LocalEulerAngles = new Vector3((row * 7 + column * 13) % 20 - 10f, 0f, 0f);
                shard.AddComponent<BoxCollider>().Size = Vector3.One;
                shard.AddComponent<RigidBody>().Mass = 0.1f;
            }
        }

        return root;
    }
}
