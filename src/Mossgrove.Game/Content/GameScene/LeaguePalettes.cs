/*
 * Holds two parallel lists: entry i of Backgrounds and entry i of Platforms belong to the same
 * league, so a league added to one must be added to the other. The first five leagues have two or
 * three shades, the last four a single one.
 */
using System.Numerics;
using Mossgrove.Game.Core;

namespace Mossgrove.Game.Content.GameScene;

/// <summary>Sky and platform colours for each league, in league order: bright and warm early, deeper and richer later.</summary>
public static class LeaguePalettes
{
    public static Colors[] Backgrounds() =>
    [
        new(Rgb(0x8FD3FF), Rgb(0x9EDCFF), Rgb(0x84CBF7)),
        new(Rgb(0xA7E3D0), Rgb(0x9BDCC8)),
        new(Rgb(0xC6B8FF), Rgb(0xB9AAF7)),
        new(Rgb(0xFFC59E), Rgb(0xFFB98A)),
        new(Rgb(0xFF9FB2), Rgb(0xF7909F)),
        new(Rgb(0xFFB0A3)),
        new(Rgb(0xFFC8E6)),
        new(Rgb(0xC9F2B5)),
        new(Rgb(0xE0E4EE)),
    ];

    public static Colors[] Platforms() =>
    [
        new(Rgb(0xFF8A3D), Rgb(0xFFB03B)),
        new(Rgb(0x3DDC97), Rgb(0x2EC4B6)),
        new(Rgb(0x9B6BFF), Rgb(0x7C5CFF)),
        new(Rgb(0xFF6B5B), Rgb(0xFF7E67)),
        new(Rgb(0xFFC93C), Rgb(0xF4B400)),
        new(Rgb(0xE5484D)),
        new(Rgb(0xFF6FB5)),
        new(Rgb(0x46B36B)),
        new(Rgb(0x5A6275)),
    ];

    /// <summary>
    /// Splits a 0xRRGGBB number into channels from 0 to 1 with full alpha: 0xFF8A3D gives 255, 138
    /// and 61, so about (1, 0.54, 0.24, 1).
    /// </summary>
    private static Vector4 Rgb(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
