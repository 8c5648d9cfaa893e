using System.Numerics;

namespace Mossgrove.Platform.Tweening;

/// <summary>A colour of four floats in [0, 1], straight (not premultiplied) alpha.</summary>
public readonly record struct Color4(float R, float G, float B, float A)
{
    public static Color4 White => new(1f, 1f, 1f, 1f);

    public static Color4 Black => new(0f, 0f, 0f, 1f);

    public static Color4 Clear => new(0f, 0f, 0f, 0f);

    public Color4 WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Interpolates every channel; <paramref name="t"/> is not clamped so eases may overshoot.</summary>
    public static Color4 Lerp(Color4 from, Color4 to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public Vector4 ToVector() => new(R, G, B, A);

    public static Color4 FromVector(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
