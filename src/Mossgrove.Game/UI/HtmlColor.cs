/*
 * Turns six-digit hex text into a colour and blends two colours channel by channel, keeping no
 * state.
 */
using System.Globalization;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>Reads the "#rrggbb" colours of the league table; anything else reads as the fallback.</summary>
public static class HtmlColor
{
    /// <summary>
    /// The text must not be null; "#FF8000" gives 0xFF8000, while "#F80" fails the length test.
    /// </summary>
    public static UiColor Parse(string text, UiColor fallback)
    {
        if (text.Length == 7 && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            return UiColor.FromHex(rgb);
        }

        return fallback;
    }

    public static UiColor Lerp(UiColor from, UiColor to, float t)
    {
        // Keeps the blend between the two ends: 1.5 gives the second colour.
        t = Math.Clamp(t, 0f, 1f);
        return new UiColor(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);
    }
}
