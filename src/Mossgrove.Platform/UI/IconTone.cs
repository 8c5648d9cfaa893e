/*
 * Derives five shades from one colour as it is constructed, so a drawing can read them repeatedly
 * without mixing again.
 */
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>Lighter and darker shades of one base colour, for facets, gradients and outlines.</summary>
internal readonly struct IconTone
{
    public IconTone(UiColor color)
    {
        Base = color.ToSkia();
        Lightest = Mix(color, UiColor.White, 0.6f);
        Light = Mix(color, UiColor.White, 0.3f);
        Mid = Mix(color, UiColor.Black, 0.12f);
        Dark = Mix(color, UiColor.Black, 0.3f);
        Darkest = Mix(color, UiColor.Black, 0.5f);
    }

    public SKColor Base { get; }

    public SKColor Lightest { get; }

    public SKColor Light { get; }

    public SKColor Mid { get; }

    public SKColor Dark { get; }

    public SKColor Darkest { get; }

    /// <summary>
    /// Moves each channel the given share of the way to the target, so 0.3 toward black leaves 70%
    /// of it. Alpha stays that of the base.
    /// </summary>
    private static SKColor Mix(UiColor from, UiColor to, float amount) => new UiColor(
        from.R + (to.R - from.R) * amount,
        from.G + (to.G - from.G) * amount,
        from.B + (to.B - from.B) * amount,
        from.A).ToSkia();
}
