/*
 * Holds the colours the world builders hand to their materials, as StarFieldBuilder does when it
 * passes Star to WorldShapes.Toon. A colour is a Vector4 with red, green, blue and alpha in X, Y,
 * Z and W, on a scale where 1 is full. Opaque ones go through Rgb, so a see-through colour has to
 * be written out with its own alpha.
 */
using System.Numerics;

namespace Mossgrove.Game.Content.World;

/// <summary>The world's colours: bright, warm and saturated, as a mobile arcade game.</summary>
public static class WorldPalette
{
    public static readonly Vector4 BoardFace = Rgb(0.97f, 0.97f, 0.99f);
    public static readonly Vector4 BoardFrame = Rgb(0.93f, 0.3f, 0.2f);
    public static readonly Vector4 BoardFinal = Rgb(1f, 0.78f, 0.18f);
    /// <summary>
    /// Built without Rgb because its alpha is 0.28, where Rgb would make it opaque.
    /// </summary>
    public static readonly Vector4 Glass = new(0.75f, 0.93f, 1f, 0.28f);
    public static readonly Vector4 Rim = Rgb(1f, 0.45f, 0.12f);
    public static readonly Vector4 Net = Rgb(0.98f, 0.98f, 1f);
    public static readonly Vector4 Pole = Rgb(0.22f, 0.3f, 0.45f);
    public static readonly Vector4 PoleFoot = Rgb(0.16f, 0.2f, 0.3f);
    public static readonly Vector4 Ball = Rgb(1f, 0.52f, 0.14f);
    public static readonly Vector4 Seam = Rgb(0.2f, 0.1f, 0.06f);
    public static readonly Vector4 LandTop = Rgb(0.36f, 0.78f, 0.98f);
    public static readonly Vector4 LandBody = Rgb(0.26f, 0.56f, 0.9f);
    public static readonly Vector4 LandNumber = Rgb(1f, 1f, 1f);
    public static readonly Vector4 Boss = Rgb(0.64f, 0.36f, 0.86f);
    public static readonly Vector4 PathBase = Rgb(0.98f, 0.86f, 0.55f);
    public static readonly Vector4 PathStep = Rgb(1f, 0.7f, 0.36f);
    public static readonly Vector4 Ground = Rgb(0.5f, 0.84f, 0.52f);
    public static readonly Vector4 Gem = Rgb(0.18f, 0.82f, 0.92f);
    public static readonly Vector4 GemShadow = Rgb(0.1f, 0.38f, 0.75f);
    public static readonly Vector4 Star = Rgb(1f, 0.86f, 0.2f);
    public static readonly Vector4 SkyTop = Rgb(0.32f, 0.6f, 0.98f);
    public static readonly Vector4 SkyHorizon = Rgb(0.78f, 0.9f, 1f);
    public static readonly Vector4 Window = Rgb(1f, 0.97f, 0.84f);

    /// <summary>
    /// Readonly guards the array reference only: writing to an element would change that colour for
    /// every later reader.
    /// </summary>
    public static readonly Vector4[] Confetti =
    {
        Rgb(1f, 0.3f, 0.35f), Rgb(1f, 0.82f, 0.2f), Rgb(0.3f, 0.85f, 0.45f), Rgb(0.3f, 0.6f, 1f), Rgb(0.85f, 0.4f, 1f),
    };

    public static readonly Vector4[] Buildings =
    {
        Rgb(0.7f, 0.79f, 0.97f), Rgb(0.79f, 0.75f, 0.95f), Rgb(0.68f, 0.84f, 0.95f), Rgb(0.8f, 0.83f, 0.98f),
    };

    /// <summary>
    /// Fixes alpha at 1, so callers give three channels.
    /// </summary>
    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
