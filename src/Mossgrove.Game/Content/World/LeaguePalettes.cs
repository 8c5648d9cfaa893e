/*
 * Holds two colour tables with one row per league and several choices in each row, filled once
 * through Rgb when the type is initialized.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The world's colours per league, indexed by <see cref="LeagueType"/>: the sky behind the
/// field and the platforms' colour, a few of each for the game to pick from.
/// </summary>
public static class LeaguePalettes
{
    /// <summary>
    /// The row order must follow the values of LeagueType, here and in LandColors, or leagues take
    /// each other's colours. The first row has three choices and the others two, so an index must
    /// be picked from the row's own length.
    /// </summary>
    public static readonly Vector4[][] BackColors =
    {
        new[] { Rgb(0.78f, 0.9f, 1f), Rgb(0.7f, 0.86f, 1f), Rgb(0.82f, 0.93f, 0.98f) },
        new[] { Rgb(0.88f, 0.8f, 0.96f), Rgb(0.84f, 0.78f, 1f) },
        new[] { Rgb(1f, 0.86f, 0.78f), Rgb(0.98f, 0.9f, 0.8f) },
        new[] { Rgb(0.62f, 0.72f, 0.98f), Rgb(0.56f, 0.66f, 0.95f) },
        new[] { Rgb(0.66f, 0.92f, 0.9f), Rgb(0.72f, 0.88f, 0.98f) },
        new[] { Rgb(1f, 0.78f, 0.62f), Rgb(0.98f, 0.72f, 0.6f) },
        new[] { Rgb(1f, 0.8f, 0.9f), Rgb(0.96f, 0.76f, 0.92f) },
        new[] { Rgb(0.8f, 0.7f, 0.95f), Rgb(0.74f, 0.66f, 0.92f) },
        new[] { Rgb(0.92f, 0.84f, 0.72f), Rgb(0.88f, 0.8f, 0.7f) },
    };

    /// <summary>
    /// The rows have two choices each, so index 2, valid for the first sky row, is out of range
    /// here. LandColors[2][1] is (0.95, 0.7, 0.35, 1).
    /// </summary>
    public static readonly Vector4[][] LandColors =
    {
        new[] { Rgb(0.36f, 0.78f, 0.98f), Rgb(0.4f, 0.86f, 0.7f) },
        new[] { Rgb(0.72f, 0.5f, 0.9f), Rgb(0.6f, 0.56f, 0.95f) },
        new[] { Rgb(0.98f, 0.6f, 0.45f), Rgb(0.95f, 0.7f, 0.35f) },
        new[] { Rgb(0.3f, 0.5f, 0.9f), Rgb(0.35f, 0.62f, 0.95f) },
        new[] { Rgb(0.25f, 0.75f, 0.7f), Rgb(0.95f, 0.55f, 0.45f) },
        new[] { Rgb(0.86f, 0.32f, 0.2f), Rgb(0.95f, 0.5f, 0.25f) },
        new[] { Rgb(0.92f, 0.45f, 0.75f), Rgb(0.6f, 0.55f, 0.95f) },
        new[] { Rgb(0.52f, 0.25f, 0.75f), Rgb(0.45f, 0.65f, 0.75f) },
        new[] { Rgb(0.55f, 0.4f, 0.25f), Rgb(0.45f, 0.65f, 0.75f) },
    };

    /// <summary>
    /// Sets alpha to 1, so the table entries are opaque.
    /// </summary>
    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
