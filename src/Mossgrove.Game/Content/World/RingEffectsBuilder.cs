/*
 * Builds one effect object per colour, each with sparks spaced evenly round the rim and, above
 * level 0, a glowing torus over it. The level index drives the strength: point count, emitter
 * values, glow opacity and glow thickness all grow with it. Effects are named by level, and the
 * test scenes find them by that name to switch one on.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The hoop's streak effects, children of "RingEffects" in order of strength: sparkles, then a
/// glowing rim with sparks, then flames. All start hidden; the game shows one at a time.
/// </summary>
public static class RingEffectsBuilder
{
    public const string HOLDER_NAME = "RingEffects";

    /// <summary>
    /// One entry per level, weakest first; the array's length sets how many effects are built.
    /// </summary>
    private static readonly Vector4[] _colors =
    {
        new(1f, 1f, 0.85f, 1f), new(1f, 0.75f, 0.2f, 1f), new(1f, 0.35f, 0.1f, 1f), new(0.55f, 0.45f, 1f, 1f),
    };

    public static SceneObject Build(Scene scene, Transform hoop)
    {
        var holder = WorldShapes.Empty(scene, HOLDER_NAME, hoop, Vector3.Zero);
        for (var level = 0; level < _colors.Length; level++)
        {
            var effect = WorldShapes.Empty(scene, "RingEffect" + level, holder.Transform, Vector3.Zero);
            var color = _colors[level];
            // Gives 4, 6, 8 and 10 points for levels 0 to 3.
            var points = 4 + level * 2;
            for (var i = 0; i < points; i++)
            {
                var angle = 2f * MathF.PI * i / points;
                var spot = WorldShapes.Empty(scene, "Spark", effect.Transform,
                    new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * RingAssemblyBuilder.RING_RADIUS);
                Emitters.Add(spot, 6f + level * 8f, 0.5f + level * 0.15f, 0.8f + level * 0.5f, 25f + level * 5f, 0.07f + level * 0.03f, color, -0.5f);
            }

            if (level > 0)
            {
                // Opacity rises from 0.45 at level 1 to 0.65 at level 3, replacing the colour's
                // own W of 1.
                var glow = new Material(color with { W = 0.35f + level * 0.1f }) { Transparent = true, RimStrength = 0f };
                // Factors of 1.5 to 2.5 make the glow's tube radius 0.108 to 0.18, so it encloses
                // the 0.04 rim tube.
                var width = 1f + level * 0.5f;
                WorldShapes.Shape(scene, "Glow", effect.Transform,
                    MeshFactory.Torus(RingAssemblyBuilder.RING_RADIUS, RingAssemblyBuilder.RIM_TUBE_RADIUS * 1.8f * width, 48, 8),
                    glow, Vector3.Zero, Vector3.One);
            }

            effect.SetActive(false);
        }

        return holder;
    }
}
