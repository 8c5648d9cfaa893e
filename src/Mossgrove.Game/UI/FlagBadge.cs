/*
 * Draws a flag as three stacked stripes inside a white, outlined frame. Build makes the frame and
 * returns only its stripes; Paint later colours them for a flag number, or hides the whole badge
 * for a negative one. Paint finds the frame as the first stripe's parent, so the stripes must stay
 * directly under it.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The nine flags of the boards, drawn as little rounded three-stripe badges; -1 (the player) shows none.</summary>
internal static class FlagBadge
{
    public const float WIDTH = 84f;
    public const float HEIGHT = 58f;

    /// <summary>
    /// One row for each flag number, its colours from the top stripe to the bottom one.
    /// </summary>
    private static readonly UiColor[][] _stripes =
    [
        [UiColor.FromHex(0x1D4ED8), UiColor.FromHex(0xFFFFFF), UiColor.FromHex(0xE11D48)],
        [UiColor.FromHex(0x111827), UiColor.FromHex(0xDC2626), UiColor.FromHex(0xFACC15)],
        [UiColor.FromHex(0x16A34A), UiColor.FromHex(0xFFFFFF), UiColor.FromHex(0xF97316)],
        [UiColor.FromHex(0xFFFFFF), UiColor.FromHex(0x2563EB), UiColor.FromHex(0xDC2626)],
        [UiColor.FromHex(0x0EA5E9), UiColor.FromHex(0xFDE047), UiColor.FromHex(0x0EA5E9)],
        [UiColor.FromHex(0xDC2626), UiColor.FromHex(0xFFFFFF), UiColor.FromHex(0xDC2626)],
        [UiColor.FromHex(0x15803D), UiColor.FromHex(0xFACC15), UiColor.FromHex(0xB91C1C)],
        [UiColor.FromHex(0x7C3AED), UiColor.FromHex(0xFFFFFF), UiColor.FromHex(0x22C55E)],
        [UiColor.FromHex(0xF59E0B), UiColor.FromHex(0x1E3A8A), UiColor.FromHex(0xF59E0B)],
    ];

    public static int Count => _stripes.Length;

    /// <summary>A badge whose three stripes <see cref="Paint"/> recolours.</summary>
    public static Image[] Build(SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var frame = AdViewElements.Panel(parent, name, anchor, position, new Vector2(WIDTH, HEIGHT), UiColor.White, 12f);
        frame.OutlineColor = UiColor.FromHex(0x1B2A4A, 70);
        frame.OutlineWidth = 3f;
        var stripes = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            // The stripes share the height left by a margin of 4 above and below: (58 - 8) / 3 is
            // about 16.7 each, with tops at -4, -20.7 and -37.3. The middle one has square corners
            // so the three meet without gaps.
            var stripe = AdViewElements.Panel(frame.SceneObject, "Stripe" + i, new Vector2(0.5f, 1f), new Vector2(0f, -4f - i * (HEIGHT - 8f) / 3f), new Vector2(WIDTH - 8f, (HEIGHT - 8f) / 3f), UiColor.White, i == 1 ? 0f : 8f);
            stripe.RectTransform.Pivot = new Vector2(0.5f, 1f);
            stripes[i] = stripe;
        }

        return stripes;
    }

    public static void Paint(Image[] stripes, int flag)
    {
        var frame = stripes[0].Transform.Parent!.SceneObject;
        ScreenElements.Show(frame, flag >= 0);
        if (flag < 0)
        {
            return;
        }

        // Numbers past the last row wrap round: with nine rows, 9 paints flag 0 and 10 paints flag
        // 1.
        var colours = _stripes[flag % _stripes.Length];
        for (var i = 0; i < stripes.Length; i++)
        {
            stripes[i].Color = colours[i];
        }
    }
}
