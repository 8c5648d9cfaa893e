/*
 * Writes a number as thin cubes under one "Number" object, so the caller can move or hide it as a
 * whole. Build splits the number into decimal digits and spaces them evenly about the given
 * position; BuildDigit then adds a cube for each segment whose bit is set in the digit's mask.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Characters;

/// <summary>Jersey numbers in bold seven-segment digits, laid flat on the chest.</summary>
public static class JerseyNumberBuilder
{
    private const float DIGIT_WIDTH = 0.1f;
    private const float DIGIT_HEIGHT = 0.17f;
    private const float STROKE = 0.032f;
    private const float GAP = 0.04f;

    // Segments a (top), b (top right), c (bottom right), d (bottom), e (bottom left), f (top left), g (middle); bit 0 is a.
    private static readonly int[] _digitSegments = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    /// <summary>
    /// The number must be zero or more: a minus sign would become digit -3, which is outside the
    /// mask table.
    /// </summary>
    public static SceneObject Build(Scene scene, Transform parent, int number, Material material, Vector3 position)
    {
        var root = scene.CreateObject("Number", parent);
        root.Transform.LocalPosition = position;
        var digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // There is one gap fewer than there are digits. Two digits take 0.24 and land at x = 0.07
        // and -0.07; a single digit lands at 0.
        var total = digits.Length * DIGIT_WIDTH + (digits.Length - 1) * GAP;
        for (var i = 0; i < digits.Length; i++)
        {
            // Seen from the front, the viewer's right is the figure's −x.
            var x = total * 0.5f - DIGIT_WIDTH * 0.5f - i * (DIGIT_WIDTH + GAP);
            BuildDigit(scene, root.Transform, digits[i] - '0', material, x);
        }

        return root;
    }

    private static void BuildDigit(Scene scene, Transform parent, int digit, Material material, float x)
    {
        // Negative on purpose: segments b and c use it as it stands and so fall on -x, the
        // viewer's right.
        var halfW = -(DIGIT_WIDTH - STROKE) * 0.5f;
        var halfH = (DIGIT_HEIGHT - STROKE) * 0.5f;
        var across = new Vector3(DIGIT_WIDTH, STROKE, 0.01f);
        // Half the height plus half a stroke lets an upright run from the digit's outer edge to
        // the far side of the middle bar, closing the corners.
        var upright = new Vector3(STROKE, DIGIT_HEIGHT * 0.5f + STROKE * 0.5f, 0.01f);
        var segments = new (Vector3 Position, Vector3 Size)[]
        {
            (new(0f, halfH, 0f), across),
            (new(halfW, halfH * 0.5f, 0f), upright),
            (new(halfW, -halfH * 0.5f, 0f), upright),
            (new(0f, -halfH, 0f), across),
            (new(-halfW, -halfH * 0.5f, 0f), upright),
            (new(-halfW, halfH * 0.5f, 0f), upright),
            (new(0f, 0f, 0f), across),
        };
        // Bit s switches on segments[s], so the array above must keep the order a to g.
        var mask = _digitSegments[digit];
        for (var s = 0; s < segments.Length; s++)
        {
            if ((mask & (1 << s)) != 0)
            {
                ModelParts.Add(scene, "Segment", parent, ModelParts.Cube, material, segments[s].Position + new Vector3(x, 0f, 0f), segments[s].Size);
            }
        }
    }
}
