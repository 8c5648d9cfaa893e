/*
 * Holds the table that ties a ball id to its colours and pattern. The position in the list is the
 * id: BallModelBuilder looks up a model's look by it and names the model with it, and
 * BallTrailMaterials fills an array in the same order. Inserting or moving an entry therefore
 * shifts the id of those after it, while one appended at the end gets a model and a trail material
 * without further changes, since both take their count from here.
 */
using Mossgrove.Game.Content.Characters;

namespace Mossgrove.Game.Content.Balls;

/// <summary>The looks of the 27 balls, indexed by ball id.</summary>
public static class BallLooks
{
    /// <summary>
    /// Each entry gives name, body, accent, pattern and trail colour, in that order. Trail also
    /// colours the latitude band of a PLANET ball, so changing it there alters the model too;
    /// BallTrailMaterials replaces its alpha with 0.85. Glows changes the body material's shadow
    /// colour and rim, not the decorations. Extra is read for BANDS alone: Rainbow, id 18, has its
    /// accent on the lowest band and takes Extra from the first entry going up, whereas Candy, id
    /// 3, has none and keeps one accent throughout.
    /// </summary>
    public static readonly IReadOnlyList<BallLook> All = new BallLook[]
    {
        new("Classic", ToonColor.FromHex(0xF07C22), ToonColor.FromHex(0x241A16), BallPattern.SEAMS, ToonColor.FromHex(0xFFB35C)),
        new("Leather", ToonColor.FromHex(0xA9562B), ToonColor.FromHex(0x2B1A12), BallPattern.SEAMS, ToonColor.FromHex(0xD9905E)),
        new("Street", ToonColor.FromHex(0x3C7DE0), ToonColor.FromHex(0xF23B3B), BallPattern.SEAMS, ToonColor.FromHex(0x7FB2FF)),
        new("Candy", ToonColor.FromHex(0xFFF3F6), ToonColor.FromHex(0xF0365A), BallPattern.BANDS, ToonColor.FromHex(0xFF8FA8)),
        new("Melon", ToonColor.FromHex(0x5FBF3F), ToonColor.FromHex(0x1E6B2A), BallPattern.MERIDIANS, ToonColor.FromHex(0x9BE67A)),
        new("Tennis", ToonColor.FromHex(0xD8F03A), ToonColor.FromHex(0xFFFFFF), BallPattern.SEAMS, ToonColor.FromHex(0xEFFF8A)),
        new("Dotty", ToonColor.FromHex(0xFFD23F), ToonColor.FromHex(0xE2432B), BallPattern.DOTS, ToonColor.FromHex(0xFFE58A)),
        new("Saturn", ToonColor.FromHex(0xE9B872), ToonColor.FromHex(0x9B6BD6), BallPattern.PLANET, ToonColor.FromHex(0xC9A6FF)),
        new("Ruby", ToonColor.FromHex(0xE0115F), ToonColor.FromHex(0xFF9FC2), BallPattern.FACETED, ToonColor.FromHex(0xFF5C97)) { Glows = true },
        new("Smiley", ToonColor.FromHex(0xFFD93B), ToonColor.FromHex(0x3B2A1A), BallPattern.FACE, ToonColor.FromHex(0xFFF08A)),
        new("Fire", ToonColor.FromHex(0xFF5A1F), ToonColor.FromHex(0xFFD23F), BallPattern.BANDS, ToonColor.FromHex(0xFF8A2B)) { Glows = true },
        new("Ice", ToonColor.FromHex(0xBDEBFF), ToonColor.FromHex(0xFFFFFF), BallPattern.FACETED, ToonColor.FromHex(0x9FE3FF)) { Glows = true },
        new("Earth", ToonColor.FromHex(0x2E7FD9), ToonColor.FromHex(0x49B85A), BallPattern.DOTS, ToonColor.FromHex(0x7FC7FF)),
        new("Moon", ToonColor.FromHex(0xC9C6C0), ToonColor.FromHex(0x8E8A84), BallPattern.DOTS, ToonColor.FromHex(0xEDEBE6)),
        new("Gold", ToonColor.FromHex(0xF2C230), ToonColor.FromHex(0x8A5A00), BallPattern.SEAMS, ToonColor.FromHex(0xFFE27A)) { Glows = true },
        new("Neon", ToonColor.FromHex(0x1B1B2F), ToonColor.FromHex(0x2BF0E0), BallPattern.SEAMS, ToonColor.FromHex(0x2BF0E0)) { Glows = true },
        new("Pumpkin", ToonColor.FromHex(0xF28A1E), ToonColor.FromHex(0xC25E0A), BallPattern.PUMPKIN, ToonColor.FromHex(0xFFB14D)),
        new("Galaxy", ToonColor.FromHex(0x3A1F6B), ToonColor.FromHex(0xFFFFFF), BallPattern.DOTS, ToonColor.FromHex(0x8F6BFF)) { Glows = true },
        new("Rainbow", ToonColor.FromHex(0xFFFFFF), ToonColor.FromHex(0xF23B3B), BallPattern.BANDS, ToonColor.FromHex(0xFFD1F0))
        {
            Extra = new[] { ToonColor.FromHex(0xFF9F1C), ToonColor.FromHex(0xFFE23B), ToonColor.FromHex(0x3BC45A), ToonColor.FromHex(0x3B7BF2) },
        },
        new("Emerald", ToonColor.FromHex(0x12B56A), ToonColor.FromHex(0x9FF5C8), BallPattern.FACETED, ToonColor.FromHex(0x4DF0A0)) { Glows = true },
        new("Beach", ToonColor.FromHex(0xFFFFFF), ToonColor.FromHex(0x2B9BF0), BallPattern.MERIDIANS, ToonColor.FromHex(0x8FD3FF)),
        new("Lava", ToonColor.FromHex(0x3A1A14), ToonColor.FromHex(0xFF6A1A), BallPattern.SEAMS, ToonColor.FromHex(0xFF4A12)) { Glows = true },
        new("Ringed", ToonColor.FromHex(0x4FC3E8), ToonColor.FromHex(0xFFFFFF), BallPattern.PLANET, ToonColor.FromHex(0xB8F0FF)),
        new("Toxic", ToonColor.FromHex(0x9BF03A), ToonColor.FromHex(0x2A5E12), BallPattern.DOTS, ToonColor.FromHex(0xC8FF6A)) { Glows = true },
        new("Zebra", ToonColor.FromHex(0xFAFAFA), ToonColor.FromHex(0x1E1E24), BallPattern.BANDS, ToonColor.FromHex(0xDADADA)),
        new("Sapphire", ToonColor.FromHex(0x2347D9), ToonColor.FromHex(0x9FB8FF), BallPattern.FACETED, ToonColor.FromHex(0x5C7FFF)) { Glows = true },
        new("Cloudy", ToonColor.FromHex(0x8ED1FC), ToonColor.FromHex(0x1E2A3A), BallPattern.FACE, ToonColor.FromHex(0xC2E8FF)),
    };
}
