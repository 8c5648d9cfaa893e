using Mossgrove.Game.Tests.Data;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.Levels;

/// <summary>
/// A few levels as a fresh player's --dump-level prints them, kept beside the tests: any change in
/// what the generator draws, or in which order, shows here. After a change meant to alter levels,
/// write the files anew with `mossgrove --dump-level N --seed S --data-dir EMPTY_DIR`.
/// </summary>
[Collection(LevelsCollection.NAME)]
public class PinnedLevelTests
{
    [Theory]
    [InlineData(77, 1)]
    [InlineData(150, 1)]
    [InlineData(999, 1)]
    [InlineData(50, 1)]
    public void DumpLevel_OfAFreshPlayer_IsThePinnedLevel(int level, int seed)
    {
        using var dir = new TempDataDirectory();
        var pinned = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Levels", "Pinned", $"dump-level-{level}.json")).TrimEnd();

        var dumped = LevelDumpCommand.Run(PreferenceStore.Open(dir.Path), level, seed);

        Assert.Equal(pinned, dumped);
    }
}
