/*
 * Shows short numbers by switching cube segments on and off. Build creates seven segments for each
 * digit place once a material is given, and setting Text only toggles and re-centres them through
 * Refresh. The two may come in either order, since text set early is kept and applied at the end
 * of Build.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// A number drawn with seven-segment bars on the local x-y plane, facing local −z. Digits
/// are shown; any other character leaves a blank; text beyond <see cref="MAX_DIGITS"/> is cut.
/// </summary>
public sealed class SegmentLabel : Component
{
    public const int MAX_DIGITS = 3;

    public const float DIGIT_HEIGHT = 0.56f;

    private const float DIGIT_WIDTH = 0.3f;
    private const float BAR = 0.07f;
    private const float GAP = 0.12f;

    // Bits a..g: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly int[] _digitSegments = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    /// <summary>
    /// Indexed by digit place, then segment in the order of the mask bits; entries are null until
    /// Build fills them.
    /// </summary>
    private readonly SceneObject[,] _segments = new SceneObject[MAX_DIGITS, 7];
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            Refresh();
        }
    }

    public void Build(Material material)
    {
        for (var digit = 0; digit < MAX_DIGITS; digit++)
        {
            var holder = WorldShapes.Empty(Scene, "Digit" + digit, Transform, Vector3.Zero);
            for (var segment = 0; segment < 7; segment++)
            {
                var (position, scale) = SegmentShape(segment);
                _segments[digit, segment] = WorldShapes.Shape(Scene, "Segment", holder.Transform, WorldMeshes.Cube, material, position, scale);
            }
        }

        Refresh();
    }

    /// <summary>
    /// Gives false before Build, but a digit or segment outside the array's bounds throws.
    /// </summary>
    public bool IsSegmentShown(int digit, int segment) => _segments[digit, segment]?.ActiveSelf ?? false;

    private void Refresh()
    {
        var count = Math.Min(_text.Length, MAX_DIGITS);
        // Width of the visible text, used to centre it. Two digits take 2 * 0.3 + 0.12 = 0.72,
        // which puts their middles at -0.21 and 0.21.
        var total = count * DIGIT_WIDTH + Math.Max(0, count - 1) * GAP;
        for (var digit = 0; digit < MAX_DIGITS; digit++)
        {
            var first = _segments[digit, 0];
            // Build has not run yet, so there is nothing to update; the text waits in _text.
            if (first == null)
            {
                return;
            }

            // Places past the end of the text count as blanks, so digits left from a longer text
            // are hidden. A blank inside the text still takes up its width.
            var character = digit < count ? _text[digit] : ' ';
            var mask = character is >= '0' and <= '9' ? _digitSegments[character - '0'] : 0;
            first.Transform.Parent!.LocalPosition = new Vector3(-total * 0.5f + DIGIT_WIDTH * 0.5f + digit * (DIGIT_WIDTH + GAP), 0f, 0f);
            for (var segment = 0; segment < 7; segment++)
            {
                // Bit n switches segment n, so the mask table and the cases in SegmentShape must
                // keep the same order.
                _segments[digit, segment].SetActive((mask & (1 << segment)) != 0);
            }
        }
    }

    private static (Vector3 Position, Vector3 Scale) SegmentShape(int segment)
    {
        // Pulls the upright bars in by half their thickness, to 0.115, so their outer edges line
        // up with the ends of the 0.3 wide bars.
        var halfWidth = DIGIT_WIDTH * 0.5f - BAR * 0.5f;
        // Uprights are half the digit's height and centred a quarter above or below the middle, so
        // each pair meets at the centre line.
        var quarter = DIGIT_HEIGHT * 0.25f;
        var across = new Vector3(DIGIT_WIDTH, BAR, BAR);
        var upright = new Vector3(BAR, DIGIT_HEIGHT * 0.5f, BAR);
        return segment switch
        {
            0 => (new Vector3(0f, 2f * quarter - BAR * 0.5f, 0f), across),
            1 => (new Vector3(halfWidth, quarter, 0f), upright),
            2 => (new Vector3(halfWidth, -quarter, 0f), upright),
            3 => (new Vector3(0f, -2f * quarter + BAR * 0.5f, 0f), across),
            4 => (new Vector3(-halfWidth, -quarter, 0f), upright),
            5 => (new Vector3(-halfWidth, quarter, 0f), upright),
            _ => (Vector3.Zero, across),
        };
    }
}
