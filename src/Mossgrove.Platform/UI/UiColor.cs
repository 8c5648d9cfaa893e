/*
 * Carries colours as floats, so that they can be multiplied and faded, and turns them into Skia's
 * byte channels for drawing.
 */
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct UiColor(float R, float G, float B, float A = 1f)
{
    public static readonly UiColor White = new(1f, 1f, 1f);
    public static readonly UiColor Black = new(0f, 0f, 0f);
    public static readonly UiColor Clear = new(0f, 0f, 0f, 0f);

    /// <summary>From a 0xRRGGBB value and a separate alpha byte.</summary>
    public static UiColor FromHex(uint rgb, byte alpha = 255) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha / 255f);

    public UiColor WithAlpha(float alpha) => this with { A = alpha };

    public static UiColor operator *(UiColor a, UiColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public bool IsVisible => A > 0f;

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Nothing limits a channel earlier, so the clamp keeps the result within what a byte can hold:
    /// 1.2 gives 255, and 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
