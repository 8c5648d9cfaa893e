/*
 * Holds the demo's colours as vectors of red, green, blue and alpha, each made once by Rgb from
 * byte channels when the class is initialised.
 */
using System.Numerics;

namespace Mossgrove;

/// <summary>The demo's colours, bright and soft like a mobile arcade game.</summary>
public static class DemoPalette
{
    public static readonly Vector4 SkyTop = Rgb(86, 170, 250);
    public static readonly Vector4 SkyHorizon = Rgb(200, 232, 255);
    public static readonly Vector4 Grass = Rgb(96, 196, 92);
    public static readonly Vector4 Court = Rgb(246, 160, 84);
    public static readonly Vector4 CourtLine = Rgb(255, 250, 240);
    public static readonly Vector4 Pole = Rgb(70, 86, 120);
    public static readonly Vector4 Board = Rgb(250, 252, 255);
    public static readonly Vector4 BoardMark = Rgb(255, 90, 90);
    public static readonly Vector4 Ring = Rgb(255, 110, 40);
    public static readonly Vector4 Net = Rgb(255, 255, 255);
    public static readonly Vector4 Ball = Rgb(255, 140, 50);
    public static readonly Vector4 Seam = Rgb(60, 30, 20);
    public static readonly Vector4 Leaves = Rgb(70, 180, 110);
    public static readonly Vector4 Trunk = Rgb(150, 100, 70);
    /// <summary>
    /// Readonly fixes the array reference, not its elements: a write to one changes it for every
    /// reader.
    /// </summary>
    public static readonly Vector4[] Buildings = { Rgb(178, 196, 255), Rgb(255, 196, 214), Rgb(190, 236, 222), Rgb(255, 226, 170) };
    public static readonly Vector4 Sparkle = Rgb(255, 240, 120);

    /// <summary>
    /// Dividing by a float keeps the fraction, where whole-number division would turn each channel
    /// below 255 into 0. SkyTop's 86, 170, 250 become about 0.337, 0.667, 0.980, with alpha 1.
    /// </summary>
    public static Vector4 Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
