/*
 * Creates an active holder with one hidden burst object per step colour, so activating a single
 * child plays that step alone.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>One burst of sparks per tap of the tap-green dunk, brighter and bigger at each step.</summary>
public static class DunkEffectsBuilder
{
    public const string NAME = "JumpDunkEffects";

    private static readonly Vector4[] _stepColors =
    [
        new(0.45f, 0.95f, 0.55f, 1f),
        new(1f, 0.86f, 0.3f, 1f),
        new(1f, 0.55f, 0.2f, 1f),
    ];

    public static Transform Build(Scene scene)
    {
        var holder = scene.CreateObject(NAME);
        for (var step = 0; step < _stepColors.Length; step++)
        {
            var burst = WorldShapes.Empty(scene, "Step" + step, holder.Transform, Vector3.Zero);
            // Steps 0, 1 and 2 give 18, 28 and 38 particles; the capacity takes the same number,
            // since Emitters.Add leaves only 8 at rate 0.
            var count = 18 + 10 * step;
            var emitter = Emitters.Add(burst, 0f, 0.7f, 4f + step, 70f, 0.12f + 0.03f * step, _stepColors[step], -3f);
            emitter.Capacity = count;
            burst.AddComponent<BurstOnShow>().Count = count;
            burst.SetActive(false);
        }

        return holder.Transform;
    }
}
