/*
 * Checks that both palettes have at least one colour for each league and that the colours are
 * opaque, with an alpha (W) of 1. The enum value is the index, so a new league needs an entry in
 * both.
 */
using Mossgrove.Game.Content.World;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;

namespace Mossgrove.Game.Tests.Content.World;

public class LeaguePalettesTests
{
    [Fact]
    public void Palettes_EveryLeague_HasSomeOpaqueColours()
    {
        foreach (var league in Enum.GetValues<LeagueType>())
        {
            foreach (var palette in new[] { LeaguePalettes.BackColors, LeaguePalettes.LandColors })
            {
                Assert.NotEmpty(palette[(int)league]);
                Assert.All(palette[(int)league], color => Assert.Equal(1f, color.W));
            }
        }
    }
}
