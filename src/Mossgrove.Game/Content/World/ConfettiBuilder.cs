/*
 * Assembles two hidden roots, each with one particle emitter per colour in WorldPalette.Confetti.
 * BuildEffect's emitters run at a steady rate, while BuildBlast's have a rate of 0 and fire only
 * through BurstOnShow when the root is activated. Emitters.Add sets up the particles for both.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The victory effects: "ConfettiEffect", confetti raining down while shown, and
/// "ConfettiBlast", one burst of confetti every time it is shown. Both start hidden.
/// </summary>
public static class ConfettiBuilder
{
    public const string EFFECT_NAME = "ConfettiEffect";

    public const string BLAST_NAME = "ConfettiBlast";

    public static SceneObject BuildEffect(Scene scene, Transform? parent, Vector3 localPosition)
    {
        var effect = WorldShapes.Empty(scene, EFFECT_NAME, parent, localPosition);
        for (var i = 0; i < WorldPalette.Confetti.Length; i++)
        {
            // Spaces the emitters 1.1 apart from x = -2.2 and moves the odd ones 0.8 along z; the
            // row is centred only with five colours.
            var spot = WorldShapes.Empty(scene, "Rain" + i, effect.Transform, new Vector3((i - 2) * 1.1f, 0f, (i % 2) * 0.8f));
            spot.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
            Emitters.Add(spot, 14f, 2.2f, 1.2f, 60f, 0.12f, WorldPalette.Confetti[i], -1.2f);
        }

        effect.SetActive(false);
        return effect;
    }

    public static SceneObject BuildBlast(Scene scene, Transform? parent, Vector3 localPosition)
    {
        var blast = WorldShapes.Empty(scene, BLAST_NAME, parent, localPosition);
        for (var i = 0; i < WorldPalette.Confetti.Length; i++)
        {
            var spot = WorldShapes.Empty(scene, "Burst" + i, blast.Transform, Vector3.Zero);
            var emitter = Emitters.Add(spot, 0f, 1.6f, 7f, 50f, 0.14f, WorldPalette.Confetti[i], -6f);
            // A rate of 0 leaves the capacity from Emitters.Add at 8, so it is raised to hold the
            // whole burst of 30.
            emitter.Capacity = 30;
            spot.AddComponent<BurstOnShow>().Count = 30;
        }

        blast.SetActive(false);
        return blast;
    }
}
